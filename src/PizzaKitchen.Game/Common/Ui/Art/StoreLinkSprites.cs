namespace PizzaKitchen.Game.Common.Ui.Art;

/// <summary>The settings' round buttons to the studio's video channel and its page of games, 160 at 1x like the other links.</summary>
public static class StoreLinkSprites
{
    public const string IconVideo = ServiceSprites.Folder + "IconVideo";
    public const string IconPublisher = ServiceSprites.Folder + "IconPublisher";

    public static readonly IReadOnlyList<string> All = [IconVideo, IconPublisher];
}
