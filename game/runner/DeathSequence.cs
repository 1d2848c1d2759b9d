using System.Collections;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The player's death as a reusable routine body: a frame, the fall as a ragdoll, a second on the
/// ground, then the fail screen or a revive. The player keeps one with its routine handle, so a
/// death makes nothing new.
/// </summary>
public sealed class DeathSequence : IEnumerator
{
    enum Step { Frame, Fall, End, Done }

    static readonly WaitForSeconds s_onTheGround = new(1f);

    readonly Player _player;
    Step _step = Step.Done;
    object? _current;

    public DeathSequence(Player player) => _player = player;

    /// <summary>Handle of the routine running this body, to start the next one on.</summary>
    public Routine? Routine { get; set; }

    /// <summary>True while its routine runs.</summary>
    public bool Busy => Routine != null && !Routine.IsDone;

    public DeathSequence Begin()
    {
        _step = Step.Frame;
        _current = null;
        return this;
    }

    public object? Current => _current;

    public void Reset() => Begin();

    public bool MoveNext()
    {
        switch (_step)
        {
            case Step.Frame:
                _step = Step.Fall;
                _current = null;
                return true;
            case Step.Fall:
                _player.FallDown();
                _step = Step.End;
                _current = s_onTheGround;
                return true;
            case Step.End:
                _step = Step.Done;
                _current = null;
                _player.AfterDeath();
                return false;
        }
        _current = null;
        return false;
    }
}
