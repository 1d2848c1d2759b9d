namespace Frostline.Engine;

/// <summary>An engine service stepped by the world: physics, animation, audio, tweens.</summary>
public interface IWorldSystem
{
    /// <summary>Lower runs first within each phase.</summary>
    int Order => 0;
    /// <summary>After every behaviour's FixedUpdate, once per physics step.</summary>
    void FixedStep(float dt) { }
    /// <summary>After Update and routines, before LateUpdate.</summary>
    void FrameUpdate(float dt) { }
    /// <summary>After LateUpdate, before destroyed objects are removed.</summary>
    void EndOfFrame() { }
}
