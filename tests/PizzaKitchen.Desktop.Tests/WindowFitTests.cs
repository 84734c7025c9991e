using PizzaKitchen.Engine.Raylib;

namespace PizzaKitchen.Desktop.Tests;

public class WindowFitTests
{
    [Theory]
    [InlineData(1920, 1080, 1280, 720)] // room enough: the wanted size
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1024, 768, 1024, 576)] // narrower: width decides
    [InlineData(1366, 700, 1244, 700)] // a panel takes height: height decides
    [InlineData(800, 600, 800, 450)]
    [InlineData(0, 0, 1280, 720)] // no monitor reported: keep the wanted size
    public void The_first_window_is_the_largest_of_its_aspect_that_fits_the_work_area(int areaW, int areaH, int w, int h) =>
        Assert.Equal((w, h), RaylibWindow.FitSize(1280, 720, areaW, areaH));
}
