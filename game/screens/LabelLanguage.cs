namespace Frostline.Game;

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
