/*
 * Names three horizontal text placements; an unset field means Left, value zero.
 */
namespace Frostline.Engine;

public enum TextAlign { Left, Center, Right }
