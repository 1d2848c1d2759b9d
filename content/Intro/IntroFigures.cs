using Frostline.Content.Demo;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;
using Frostline.Engine;
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;

namespace Frostline.Content.Intro;

/// <summary>
/// The figures that stand in the intro: the same models the player runs with, built by character
/// index, with their clips but without sounds or ragdolls (nobody falls in the intro, and a figure
/// left running behind the menus must not be heard).
/// </summary>
public static class IntroFigures
{
    public static string FigureName(int index) => $"intro {index:00}";

    /// <summary>One figure, hidden, standing idle whenever it is shown.</summary>
    public static GameObject Build(Transform? parent, int index)
    {
        var figure = new GameObject(FigureName(index), parent, active: false);
        var coat = CharacterModels.BuildFigure(figure.Transform, index);
        var ani = figure.AddComponent<Animation>();
        RunnerClips.AddTo(ani, figure.Transform);
        ani.Clip = ani[RunnerClips.Idle].Clip;
        ani.PlayAutomatically = true;
        var book = index == CharacterModels.Kid ? CharacterModels.BuildBook(figure.Transform) : null;
        figure.AddComponent<ModelControl>(m => RunnerCharacters.Dress(m, index, ani, coat, book));
        return figure;
    }

    /// <summary>
    /// The figures for the character stand, by character index: every character but Santa, who has his
    /// own stand (choosing him shows figure 0 beside him).
    /// </summary>
    public static GameObject?[] BuildOthers(Transform? parent)
    {
        var figures = new GameObject?[CharacterModels.Count];
        for (int i = 0; i < figures.Length; i++)
            if (i != CharacterModels.Santa) figures[i] = Build(parent, i);
        return figures;
    }
}
