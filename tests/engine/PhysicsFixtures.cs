/*
 * Builds the boxes, floor and walking character that the physics tests share. Everything joins the
 * current World, so a test must create one before calling in here.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Tests.Engine;

/// <summary>Small scenes for the physics tests: boxes, a walking character and an event recorder.</summary>
static class PhysicsFixtures
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        if (rotation != null) go.Transform.Rotation = rotation.Value;
        // The size and trigger flag are set in the callback, so the collider has them from the
        // start.
        return go.AddComponent<BoxCollider>(b => { b.Size = size; b.IsTrigger = trigger; });
    }

    /// <summary>
    /// Centred at -0.5 with height 1, so the top surface lies at y = 0.
    /// </summary>
    public static BoxCollider Floor() => Box("floor", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));

    public static Walker Character(Vector3 position, Vector3 velocity, bool gravity = true)
    {
        var go = new GameObject("player") { Tag = "Player" };
        go.Transform.Position = position;
        // Raises the controller's middle one unit above the object's position, so a character can
        // be placed by a point near its feet.
        go.AddComponent<CharacterController>(c => c.Center = new Vector3(0, 1, 0));
        return go.AddComponent<Walker>(w => { w.Velocity = velocity; w.Gravity = gravity; });
    }
}
