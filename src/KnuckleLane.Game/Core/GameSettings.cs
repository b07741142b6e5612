namespace KnuckleLane.Game.Core;

/// <summary>The authored settings record, loaded by the name "GameSettings".</summary>
public sealed class GameSettings
{
    public const string ResourceName = "GameSettings";

    public float TimeScale = 1f;
    public float MusicVolume = 0.7f;
    public float SFXVolume = 0.9f;
}
