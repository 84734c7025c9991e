/*
 * Checks how a main menu title letter becomes rich text: its lift goes into a voffset tag and its
 * colour into a hex tag.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.MainMenu;

namespace PizzaKitchen.Game.Tests.Gameplay.MainMenu;

public class MainMenuTitleTests
{
    /// <summary>
    /// The lift is cut toward zero, so -1.25 gives -1.2; colour channels round, so 0.5 gives 80 and
    /// 0.25 gives 40.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 1f, 0f, 0f, "A", "<voffset=1.2><color=#FF0000>A</color></voffset>")]
    [InlineData(2.05f, 0f, 1f, 0f, "b", "<voffset=2.0><color=#00FF00>b</color></voffset>")]
    [InlineData(-0.5f, 1f, 1f, 1f, "c", "<voffset=-0.5><color=#FFFFFF>c</color></voffset>")]
    [InlineData(-1.25f, 0f, 0f, 1f, "d", "<voffset=-1.2><color=#0000FF>d</color></voffset>")]
    [InlineData(0f, 0.5f, 0.25f, 0f, " ", "<voffset=0.0><color=#804000> </color></voffset>")]
    public void A_letter_is_lifted_by_one_decimal_truncated_and_coloured_in_hex(float offset, float r, float g, float b, string text, string expected) =>
        Assert.Equal(expected, MainMenuTitle.GetDecoredCharacter(text, offset, new Color(r, g, b)));
}
