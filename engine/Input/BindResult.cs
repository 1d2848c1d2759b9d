/*
 * Names the three outcomes of a bind, Bound being the default value.
 */
namespace Frostline.Engine;

public enum BindResult { Bound, Clash, Reserved }
