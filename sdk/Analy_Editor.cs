namespace Frostline.Sdk;

/// <summary>Analytics in the editor: nothing is sent.</summary>
public sealed class Analy_Editor : IAnaly { }
