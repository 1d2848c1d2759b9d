/*
 * Turns trigger entries and exits into strings in call order, so a test can compare a whole
 * sequence against one list.
 */
using Frostline.Engine;

namespace Frostline.Tests.Engine;

/// <summary>Records trigger messages on a scenery object.</summary>
sealed class TriggerLog : Behaviour
{
    public readonly List<string> Events = new();
    protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name + " " + other.Tag);
    protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
}
