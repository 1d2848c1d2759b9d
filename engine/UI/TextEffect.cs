/*
 * Names the decorations text can carry; an unset field means None, value zero.
 */
namespace Frostline.Engine;

public enum TextEffect { None, Shadow, Outline }
