namespace Frostline.Sdk;

/// <summary>The log service in the editor: every call is a no-op.</summary>
public sealed class Log_Editor : ILog { }
