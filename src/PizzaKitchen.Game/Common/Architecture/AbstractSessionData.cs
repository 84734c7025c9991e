namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>Facts about this run, kept in memory only.</summary>
public abstract class AbstractSessionData
{
    public bool IsFirstLaunch { get; set; }

    /// <summary>The app was opened from the rating reminder notification.</summary>
    public bool OpenedWithRateByPush { get; set; }
}
