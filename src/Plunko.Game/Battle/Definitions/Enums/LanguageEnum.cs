namespace Plunko.Game.Battle;

/// <summary>The battle's own two languages. The texts go by the language codes of the localisation instead.</summary>
public enum LanguageEnum
{
    English,
    Chinese,
}
