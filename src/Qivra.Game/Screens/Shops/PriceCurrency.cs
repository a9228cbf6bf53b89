namespace Qivra.Game.Screens;

/// <summary>Which of the database's two currencies pays for an offer.</summary>
public enum PriceCurrency
{
    Soft,
    Hard,

    /// <summary>A requirement that the game data does not define: the service judges it.</summary>
    Unknown,
}
