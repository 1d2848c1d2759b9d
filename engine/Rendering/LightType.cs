/*
 * Names the kinds of light that Light.Type can take.
 */
namespace Frostline.Engine;

public enum LightType
{
    Directional,
}
