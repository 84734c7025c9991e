/*
 * Drives the title page's tablet through MenuRig, once for behaviour and once for layout. The
 * behaviour test follows clicks through to the tablet's state, its page number and a sound group,
 * advancing simulated time between them because the button pause and the closing move both depend
 * on it. The layout test turns the camera's view, the tablet and its buttons into world-space
 * rectangles and circles, and compares them at three screen shapes, first closed and then open.
 */
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.MainMenu;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Tests.Gameplay.MainMenu;

/// <summary>The parents' tablet on the title page: it opens to its sound switches and closes again, and its buttons are deaf for a moment after each click.</summary>
public class DeviceTabletTests
{
    [Fact]
    public void The_tablet_opens_to_its_switches_ignores_a_quick_second_click_and_closes()
    {
        using var menu = new MenuRig();
        menu.StepSeconds(2f);
        var tablet = menu.Run.Find(MainMenuScene.TabletName).GetComponent<DeviceTablet>()!;
        var opener = menu.Run.Find("OpenButton").GetComponent<ButtonActiveDevice>()!;
        Assert.False(tablet.IsActive);

        menu.Run.Host.Tap(opener.GameObject);
        Assert.True(tablet.IsActive);
        Assert.Equal(1, tablet.PageControl.CurrentPage);
        // The same button within 0.75 s: nothing (its collider is off).
        Assert.False(opener.Collider!.Enabled);
        // One second outlasts the 0.75 s pause and lets the open tablet come up before its
        // switches are looked for.
        menu.StepSeconds(1f);
        Assert.True(menu.Run.Find("Open").ActiveSelf);
        var music = menu.Run.Find("MusicSwitch").GetComponent<SwitchSoundGroupButton>()!;
        menu.Run.Host.Tap(music.GameObject);
        Assert.False(menu.Run.Resolve<SoundManager>().GetSoundGroupState(SoundGroup.Music));

        var closer = menu.Run.Find("CloseButton").GetComponent<ButtonActiveDevice>()!;
        // Closed only once its move is over; a second click meanwhile is not heard.
        closer.SimulateClick();
        // The tablet stays active while it moves, so IsActive turns false only after MoveTime; the
        // extra 0.05 s keeps the check clear of the last frame.
        Assert.True(tablet.IsActive);
        closer.SimulateClick();
        menu.StepSeconds(DeviceTablet.MoveTime + 0.05f);
        Assert.False(tablet.IsActive);
        Assert.Equal(0, tablet.PageControl.CurrentPage);
    }

    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2340, 1080)]
    public void Closed_it_keeps_clear_of_the_heroine_and_open_its_buttons_stand_apart_inside_its_frame(int width, int height)
    {
        using var menu = new MenuRig(options: null, host: new Engine.Hosting.HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height });
        menu.StepSeconds(2f);
        // The camera's size is half the view height, and the width follows from the screen shape:
        // at 1440 x 1080 halfWidth is 4/3 of halfHeight, so this is the tightest of the three
        // rows.
        float halfHeight = menu.Run.Scene.First<Engine.Rendering.Camera>()!.OrthographicSize, halfWidth = halfHeight * width / height;
        var view = Engine.Rect.FromCenter(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(2f * halfWidth, 2f * halfHeight));
        // Joins the world bounds of the object's renderers into one rectangle. Aggregate throws on
        // an empty sequence, so an object without renderers fails the test instead of passing with
        // an empty area.
        Engine.Rect Bounds(Engine.GameObject go) => go.GetComponentsInChildren<Engine.Rendering.Renderer>()
            .Select(r => r.WorldBounds).Aggregate((a, b) => Engine.Rect.FromMinMax(System.Numerics.Vector2.Min(a.Min, b.Min), System.Numerics.Vector2.Max(a.Max, b.Max)));
        bool Inside(Engine.Rect inner, Engine.Rect outer) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

        // The closed bounds must be taken before the tap below, which starts the opening.
        var closed = Bounds(menu.Run.Find(MainMenuScene.TabletName).Transform.Find("Body")!.GameObject);
        Assert.True(Inside(closed, view), $"{closed} leaves {view}");
        var shadow = Bounds(menu.Run.Find("Zurla").Transform.FindDeep(Game.Gameplay.Core.Characters.CharacterAnimations.Shadow)!.GameObject);
        Assert.False(closed.Overlaps(shadow), $"the closed tablet {closed} covers the heroine's shadow {shadow}");

        menu.Run.Host.Tap(menu.Run.Find("OpenButton"));
        menu.StepSeconds(1f);
        var frame = Bounds(menu.Run.Find("OpenTablet").Transform.Find("Body")!.GameObject);
        Assert.True(Inside(frame, view), $"{frame} leaves {view}");
        var buttons = new[] { "MusicSwitch", "SfxSwitch", "VoiceSwitch", "CloseButton" }.Select(menu.Run.Find).ToList();
        // A touch circle of at least 120 of the 1080 virtual pixels, inside the frame, and apart from the others.
        var circles = buttons.Select(b => (Centre: b.Transform.Position, Radius: b.GetComponent<Engine.Physics.CircleCollider>()!.Radius * b.Transform.LossyScale.X)).ToList();
        // Radii were scaled to world units above, so a diameter becomes virtual pixels through
        // 1080 / (2 * halfHeight). The 120-pixel minimum therefore means a radius of at least
        // halfHeight / 9.
        foreach (var (centre, radius) in circles)
        {
            Assert.True(2f * radius * 1080f / (2f * halfHeight) >= 120f, $"a touch circle of {2f * radius} units");
            Assert.True(Inside(Engine.Rect.FromCenter(new(centre.X, centre.Y), new(2f * radius, 2f * radius)), frame), $"a button at {centre} leaves the frame {frame}");
        }
        // Starting j at i + 1 compares each pair once; beyond not touching, the circles must leave
        // a gap of 0.2 units.
        for (int i = 0; i < circles.Count; i++)
            for (int j = i + 1; j < circles.Count; j++)
                Assert.True(System.Numerics.Vector2.Distance(new(circles[i].Centre.X, circles[i].Centre.Y), new(circles[j].Centre.X, circles[j].Centre.Y)) > circles[i].Radius + circles[j].Radius + 0.2f,
                    $"{buttons[i].Name} and {buttons[j].Name} are too close");
    }
}
