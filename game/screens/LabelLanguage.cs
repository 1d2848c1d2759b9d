using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.track;

namespace Frostline.Game.screens;

/// <summary>The languages a language label has a version for.</summary>
public enum LabelLanguage
{
    english = 0,
    chinese = 1,
    korea = 2,
    japanese = 3,
    russia = 4,
    spain = 5,
}
