using System.Numerics;
using System.Runtime.InteropServices;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;

namespace Frostline.Desktop;

/// <summary>
/// A running 64-bit hash of everything a frame's picture is made from, so a frame that would come out the
/// same as the last one can be told apart cheaply (a round per eight bytes, as xxHash mixes).
/// </summary>
public struct FrameHash
{
    const ulong Prime1 = 0x9E3779B185EBCA87UL, Prime2 = 0xC2B2AE3D27D4EB4FUL;
    ulong _h;

    public readonly ulong Value => _h;

    public void Reset() => _h = 0x27D4EB2F165667C5UL;

    public void Add(ulong v) => _h = BitOperations.RotateLeft(_h ^ (v * Prime1), 31) * Prime2;

    public void Add(float v) => Add((ulong)BitConverter.SingleToUInt32Bits(v));

    public void Add(Vector3 v) { Add(v.X); Add(v.Y); Add(v.Z); }

    public void Add<T>(ReadOnlySpan<T> items) where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(items);
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        for (int i = 0; i < words.Length; i++) Add(words[i]);
        for (int i = words.Length * 8; i < bytes.Length; i++) Add(bytes[i]);
        Add((ulong)bytes.Length);
    }
}
