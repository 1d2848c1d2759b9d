namespace Frostline.Desktop;

/// <summary>
/// When a label's own texture is made again, kept, or left aside for drawing the label directly: made when
/// what it shows changes after a quiet frame or settles after a run of changes, within a budget per frame.
/// </summary>
public struct TextureFreshness
{
    public enum Verdict { Reuse, Build, Direct }

    int _changedFrame;
    bool _valid;
    bool _started;

    /// <summary>True while the texture shows what the label last showed.</summary>
    public readonly bool Valid => _valid;

    /// <summary>
    /// The verdict for frame <paramref name="frame"/>; <paramref name="same"/> tells that the label shows what it
    /// showed last time, <paramref name="budgetLeft"/> that a texture may still be made this frame.
    /// </summary>
    public Verdict Decide(int frame, bool same, bool budgetLeft)
    {
        if (!_started)
        {
            _started = true;
            _changedFrame = frame - 2;
            same = false;
        }
        if (same && _valid) return Verdict.Reuse;
        if (!same)
        {
            // Whatever happens now, the old texture shows the old text.
            _valid = false;
            bool settled = frame - _changedFrame > 1;
            _changedFrame = frame;
            if (!settled) return Verdict.Direct;
        }
        return budgetLeft ? Verdict.Build : Verdict.Direct;
    }

    /// <summary>Records the outcome of a build the verdict asked for.</summary>
    public void Built(bool ok) => _valid = ok;
}
