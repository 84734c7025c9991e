namespace PizzaKitchen.Game.Common.Network.Urls;

/// <summary>A link to a page set in the scene.</summary>
public class OpenUrlButton : AbstractOpenUrlButton
{
    /// <summary>Scene data: the page.</summary>
    internal string Url = "";

    protected override string TransitionUrl => Url;
}
