using Raylib_cs;

namespace PizzaKitchen.Desktop.Tests.Kitchen;

/// <summary>
/// The kitchen picture behind the cooking levels and the demonstrations leaves both top corners as
/// bare tiled wall, where the back arrow and the sound switch sit at every aspect from 4:3 to 2.17:1.
/// </summary>
public class KitchenPictureTests
{
    // Pixels of the 960x540 picture (1x). The levels show it 22 units wide in a 10-unit-high view, so the
    // view's top edge is at y = 52 and a 4:3 view's sides at x = 189 and 771; the corner controls reach
    // about 1.6 units in from those edges. Kept bare: 2.2 units in (the demonstrations' view is a little
    // larger and their back arrow inside this too).
    private const int CornerBottom = 148, LeftCornerRight = 285, RightCornerLeft = 675, Width = 960;
    /// <summary>The wall's colour and its tile lines (kitchen.svg), with room for the lines' soft edges.</summary>
    private static readonly (int Min, int Max)[] WallChannels = [(0xf3 - 6, 0xfd + 2), (0xd3 - 6, 0xe9 + 2), (0xa4 - 6, 0xc9 + 2)];

    [Theory]
    [InlineData("1x")]
    [InlineData("2x")]
    public void Both_top_corners_of_the_kitchen_are_bare_wall(string set)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Resources", "Sprites", set, "Kitchen", "Background.png");
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"no picture at {path}");
            int k = image.Width / Width;
            foreach (var (left, right) in new[] { (0, LeftCornerRight), (RightCornerLeft, Width) })
            for (int y = 0; y < CornerBottom * k; y++)
            for (int x = left * k; x < right * k; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                bool wall = Within(c.R, 0) && Within(c.G, 1) && Within(c.B, 2);
                Assert.True(wall, $"{set} picture at ({x}, {y}) is #{c.R:X2}{c.G:X2}{c.B:X2}, not wall");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static bool Within(byte value, int channel) => value >= WallChannels[channel].Min && value <= WallChannels[channel].Max;
}
