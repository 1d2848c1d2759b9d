/*
 * Fixes the drawing order of the interface as four numbers, higher ones in front; steps of two
 * leave a free number between neighbours, so a layer can be added without renumbering.
 */
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;

namespace Frostline.Content.Screens;

/// <summary>Drawing layers of the screens: dialogs above screens, the tip above everything.</summary>
public static class ScreenLayers
{
    public const int Screen = 0;
    public const int Overlay = 2;
    public const int Dialog = 4;
    public const int Tip = 6;
}
