using Frostline.Desktop.Ui;
using Frostline.Desktop;

namespace Frostline.Desktop.AdInspector;

/// <summary>One ad unit as the inspector lists it.</summary>
public sealed record UnitRow(string Network, string UnitId, float Ecpm, int PlayedToday, int Limit, string State);
