/*
 * Names four fill directions, each from starting side to far side.
 */
namespace Frostline.Engine;

public enum FillDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
