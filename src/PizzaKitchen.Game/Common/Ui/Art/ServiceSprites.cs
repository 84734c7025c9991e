namespace PizzaKitchen.Game.Common.Ui.Art;

/// <summary>The player services' pictures: the reminder bell, the rating smiles and the settings' link buttons.</summary>
public static class ServiceSprites
{
    public const string Folder = "Services/";
    /// <summary>The reminder question's bell, 256 at 1x.</summary>
    public const string Bell = Folder + "Bell";
    /// <summary>The rating smiles, 256 at 1x: the first one asks what to do better.</summary>
    public const string SmileSad = Folder + "SmileSad";
    public const string SmileHappy = Folder + "SmileHappy";
    public const string SmileLove = Folder + "SmileLove";
    /// <summary>The settings' round link buttons, 160 at 1x.</summary>
    public const string IconRate = Folder + "IconRate";
    public const string IconMail = Folder + "IconMail";
    public const string IconTerms = Folder + "IconTerms";
    public const string IconPrivacy = Folder + "IconPrivacy";

    public static readonly IReadOnlyList<string> All = [Bell, SmileSad, SmileHappy, SmileLove, IconRate, IconMail, IconTerms, IconPrivacy];
}
