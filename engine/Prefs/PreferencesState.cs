using System.Globalization;

namespace Frostline.Engine;

/// <summary>What <see cref="Preferences"/> keeps for one set of engine services.</summary>
internal sealed class PreferencesState
{
    public IPreferenceStore Store = new MemoryPreferenceStore();
}
