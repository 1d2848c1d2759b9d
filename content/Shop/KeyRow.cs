using Frostline.Engine;

namespace Frostline.Content;

/// <summary>One action's row on the key-bindings screen; its key button asks the screen to wait for a new key.</summary>
public sealed class KeyRow : Behaviour
{
    public InputAction action;
    public KeyBindingsPanel? panel;

    public void Capture() => panel?.BeginCapture(action);
}
