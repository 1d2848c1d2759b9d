namespace Frostline.Engine;

/// <summary>What a camera clears before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>A vertical sky gradient from the fog colour at the horizon to the background colour above.</summary>
    Skybox,
    /// <summary>The background colour.</summary>
    Color,
    /// <summary>Only depth, so this camera draws over the ones below it.</summary>
    DepthOnly,
    /// <summary>Nothing.</summary>
    Nothing,
}
