using System.Numerics;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Inputs;

/// <summary>
/// Key and pointer changes in the order the window system delivered them between frames. Each frame
/// takes as many as it can tell apart: a key goes down at most once a frame and, once down, stays down
/// for that frame; the pointer changes at most once a frame. The rest waits, in order, for the next
/// frames. So a click quicker than a frame, or four taps of a key within one frame, each count once.
/// </summary>
public sealed class InputQueue
{
    readonly struct Change(int key, bool down, Vector2 position)
    {
        public readonly int Key = key;          // -1: the pointer
        public readonly bool Down = down;
        public readonly Vector2 Position = position;
    }

    const int KeyCount = (int)Key.Count;
    // A window system that floods us (a stuck key repeating as presses) cannot grow this without end.
    public const int Capacity = 256;

    readonly Queue<Change> _pending = new(Capacity);
    readonly bool[] _held = new bool[KeyCount];
    readonly bool[] _pressed = new bool[KeyCount];
    readonly bool[] _latestHeld = new bool[KeyCount];
    bool _pointerDown, _pointerPressed, _latestPointerDown;
    int _pendingPointer;
    Vector2 _pointer;

    /// <summary>A key went down or up.</summary>
    public void KeyChanged(Key key, bool down)
    {
        int k = (int)key;
        if ((uint)k >= KeyCount || _pending.Count >= Capacity) return;
        _pending.Enqueue(new Change(k, down, default));
        _latestHeld[k] = down;
    }

    /// <summary>The pointer's button went down or up at <paramref name="position"/> (screen pixels, y up).</summary>
    public void PointerChanged(Vector2 position, bool down)
    {
        if (_pending.Count >= Capacity) return;
        _pending.Enqueue(new Change(-1, down, position));
        _pendingPointer++;
        _latestPointerDown = down;
    }

    /// <summary>The key as the last change queued leaves it (what the next frames will end on).</summary>
    public bool LatestHeld(Key key) => (uint)key < KeyCount && _latestHeld[(int)key];

    /// <summary>The pointer's button as the last change queued leaves it.</summary>
    public bool LatestPointerDown => _latestPointerDown;

    /// <summary>Whether the key went down in the frame last taken.</summary>
    public bool Pressed(Key key) => (uint)key < KeyCount && _pressed[(int)key];

    /// <summary>Whether the pointer's button went down in the frame last taken.</summary>
    public bool PointerPressed => _pointerPressed;

    /// <summary>The pointer's button in the frame last taken.</summary>
    public bool PointerDown => _pointerDown;

    /// <summary>Changes still waiting for a later frame.</summary>
    public int Pending => _pending.Count;

    /// <summary>
    /// Takes this frame's share of the changes and writes the result into <see cref="Input"/>'s raw state.
    /// <paramref name="pointerNow"/> is where the pointer is now; while a press or release is taken or still
    /// waits, the pointer stays where that happened.
    /// </summary>
    public void TakeFrame(Vector2 pointerNow)
    {
        Array.Clear(_pressed);
        _pointerPressed = false;
        bool pointerChanged = false;
        while (_pending.Count > 0)
        {
            var c = _pending.Peek();
            if (c.Key < 0)
            {
                if (pointerChanged) break;
                pointerChanged = true;
                _pointerPressed = c.Down && !_pointerDown;
                _pointerDown = c.Down;
                _pointer = c.Position;
                _pendingPointer--;
            }
            else if (c.Down)
            {
                if (_pressed[c.Key]) break;
                _pressed[c.Key] = true;
                _held[c.Key] = true;
            }
            else
            {
                // Pressed this frame: it is seen held for the frame and let go in the next one.
                if (_pressed[c.Key]) break;
                _held[c.Key] = false;
            }
            _pending.Dequeue();
        }
        // The frame of a change sees the pointer where it happened; later frames see where it is.
        if (!pointerChanged && _pendingPointer == 0) _pointer = pointerNow;

        for (int k = 0; k < KeyCount; k++)
        {
            Input.SetKeyHeld((Key)k, _held[k]);
            if (_pressed[k]) Input.SetKeyPressed((Key)k);
        }
        Input.SetPointer(_pointer, _pointerDown);
    }

    /// <summary>Forgets every change and lets go of every key and the pointer (the window lost the input).</summary>
    public void Clear()
    {
        _pending.Clear();
        _pendingPointer = 0;
        Array.Clear(_held);
        Array.Clear(_pressed);
        Array.Clear(_latestHeld);
        _pointerDown = _pointerPressed = _latestPointerDown = false;
    }
}
