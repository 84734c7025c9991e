using PizzaKitchen.Game.Common.Ui;
namespace PizzaKitchen.Game.Ui.MenuChoose;

/// <summary>Scrolls a <see cref="PageScroll"/> to its item when clicked.</summary>
public sealed class PageScrollButton : AbstractButton
{
    public const float ScrollTime = 0.4f;

    /// <summary>The item to scroll to (scene data).</summary>
    public int Pos { get; set; }

    /// <summary>The carousel it scrolls (scene data).</summary>
    public PageScroll? Scroll { get; set; }

    /// <summary>Scrolls the carousel to <see cref="Pos"/>.</summary>
    protected override void ButtonAction() => Scroll?.MoveToPos(Pos, ScrollTime, null);
}
