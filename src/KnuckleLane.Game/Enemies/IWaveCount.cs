namespace KnuckleLane.Game.Enemies;

/// <summary>A wave component counting the enemies its level must defeat: told of those called in beyond its table.</summary>
public interface IWaveCount
{
    /// <summary><paramref name="enemies"/> more join the current wave, so the level is won only once they are down too.</summary>
    void Reinforce(int enemies);
}
