/*
 * Exercises the ingredient device of the main menu: its contents, its layout on narrow and wide
 * screens, its connect button, its idle hint and the locks on new ingredients. DeviceRig opens the
 * game on the device page, collects logged warnings and can switch the pizza through Show, which
 * writes the choice to the cycle and runs Init again. Expected contents mostly come from the same
 * catalogue the device uses, so those tests follow changes in the pizza data. Animation and hint
 * tests step to just before and just after a moment to pin its timing.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Gathering.Device;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Previews;
using PizzaKitchen.Game.Gameplay.MainMenu;
using PizzaKitchen.Game.Tests.Gameplay.Core;
using PizzaKitchen.Game.Ui.BackButtons;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Tests.Gameplay.Gathering.Device;

/// <summary>The ingredient device on the menu's device page, opened straight away by the page flag.</summary>
public class FoodCollectDeviceTests
{
    /// <summary>
    /// Seconds the rig lets pass after start so that the page has opened. Tests that count from the
    /// start have to take this time off.
    /// </summary>
    private const float PageShown = 1f;

    private sealed class DeviceRig : IDisposable
    {
        public readonly List<string> Warnings = new();

        public DeviceRig(HeadlessHostOptions? host = null)
        {
            Run = new GameRig(nameof(LevelId.MainMenu), host: host, options: o => o with { MenuPage = MainMenuController.DevicePage });
            // Attached before the page gets its second to open, so warnings logged meanwhile are
            // collected too.
            Run.World.Log.AddSink(e => { if (e.Level == LogLevel.Warning) Warnings.Add(e.Message); });
            Run.StepSeconds(PageShown);
        }

        public GameRig Run { get; }
        public FoodCollectDevice Device => Run.Find(MainMenuScene.DeviceName).GetComponent<FoodCollectDevice>()!;
        public CycleController Cycle => Run.Cycle();
        public PizzaConfigManager Catalogue => Run.Resolve<PizzaConfigManager>();

        /// <summary>Shows another pizza on the device, as a new choice would; the old objects go at the end of the tick.</summary>
        public void Show(PizzaId pizza, Action? click = null)
        {
            // Init takes no pizza, so the choice has to be in the cycle before it is called.
            Cycle.CurrentCycle.SelectedPizzaId = pizza;
            Device.Init(click ?? (() => { }));
            Run.Step();
        }

        public void Dispose() => Run.Dispose();
    }

    /// <summary>
    /// Keeps the child order, so comparing with a list also checks the order of the icons.
    /// </summary>
    private static List<string> Names(Transform parent) => parent.Children.Select(c => c.GameObject.Name).ToList();

    [Theory]
    [InlineData(PizzaId.Margarita)]
    [InlineData(PizzaId.Hawaiian)]
    [InlineData(PizzaId.NewYork)]
    [InlineData(PizzaId.BBQ)]
    public void The_device_shows_the_pizza_its_ingredients_in_the_grid_and_what_it_brings_in_slots(PizzaId pizza)
    {
        using var rig = new DeviceRig();
        rig.Show(pizza);
        var device = rig.Device;
        // The two lists differ in meaning: what the pizza newly brings goes into the slots, while
        // what is gathered for it fills the grid.
        var brings = rig.Catalogue.GetNewPizzasIngridientIds(pizza);
        var gathers = rig.Catalogue.GetPizzasIngridientIds(pizza, GameActionId.FoodCollection);

        Assert.Equal(rig.Run.Resolve<ILocalizationController>().GetText(FoodCollectDevice.PizzaNameKeyPrefix + pizza), rig.Run.Find(MainMenuScene.PizzaNameLabelName).GetComponent<Engine.Text.TextLabel>()!.Text);
        Assert.Equal([pizza.ToString()], Names(device.PizzaPreviewWp));
        Assert.Equal(gathers.Select(i => i.ToString()), Names(device.FirstIngridientWp));
        Assert.Equal(gathers.Select(i => i.ToString()), device.IngridientPreviews.Select(p => p.GameObject.Name));
        // Slots fill from the first. With two new ingredients, slots 0 and 1 are active with one
        // icon each and slot 2 is inactive and empty.
        for (int i = 0; i < device.NewItemSlots.Count; i++)
        {
            var slot = device.NewItemSlots[i];
            Assert.Equal(i < brings.Count, slot.GameObject.ActiveSelf);
            Assert.Equal(i < brings.Count ? [brings[i].ToString()] : [], Names(slot.IngridientWp));
            Assert.Equal(i < brings.Count ? brings[i].ToString() : null, slot.IngridientPreview?.GameObject.Name);
        }
        // No warning means that no new ingredient was left without a slot.
        Assert.Empty(rig.Warnings);
    }

    /// <summary>
    /// The two sizes are aspect ratios of 4:3 and 19.5:9.
    /// </summary>
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(2340, 1080)]
    public void The_page_fits_the_screen_and_its_parts_keep_apart_from_the_narrowest_to_the_widest(int width, int height)
    {
        using var rig = new DeviceRig(new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height });
        rig.Show(PizzaId.Fishy);
        rig.Run.StepSeconds(PageShown);
        // The orthographic size is half the view's height, and the width follows from the aspect
        // ratio: a size of 5 at 1440 by 1080 gives a half width of about 6.67.
        float halfHeight = rig.Run.Scene.First<Camera>()!.OrthographicSize, halfWidth = halfHeight * width / height;
        var view = Rect.FromCenter(Vector2.Zero, new Vector2(2f * halfWidth, 2f * halfHeight));
        // Joins the bounds of the renderers below the named object into one box. Aggregate has no
        // seed, so a part without renderers throws instead of passing as empty.
        Rect Bounds(string name) => rig.Run.Find(name).GetComponentsInChildren<Renderer>()
            .Select(r => r.WorldBounds).Aggregate((a, b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

        var parts = new[] { MainMenuScene.DeviceName, "NewIngridients", MainMenuScene.ConnectButtonName, "ConnectCaption" }.Select(Bounds).ToList();
        Assert.All(parts, part => Assert.True(view.Contains(part.Min) && view.Contains(part.Max), $"{part} leaves {view}"));
        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
                Assert.False(parts[i].Overlaps(parts[j]), $"{parts[i]} overlaps {parts[j]}");
        // Everything on the screen stays on the device's screen.
        var device = rig.Device;
        var middle = device.Transform.Position;
        // The device's screen as offsets from its centre: 6.24 wide, 3.6 high, and 0.12 above the
        // middle. These numbers have to follow any change to the device's picture.
        var screen = Rect.FromMinMax(new Vector2(middle.X - 3.12f, middle.Y - 1.68f), new Vector2(middle.X + 3.12f, middle.Y + 1.92f));
        foreach (var r in new[] { device.PizzaPreviewWp, device.FirstIngridientWp }.SelectMany(t => t.GameObject.GetComponentsInChildren<Renderer>()))
            Assert.True(screen.Contains(r.WorldBounds.Min) && screen.Contains(r.WorldBounds.Max), $"{r.GameObject.Name} {r.WorldBounds} leaves the screen {screen}");
    }

    [Fact]
    public void One_row_of_icons_stands_in_the_middle_of_the_grid_area_as_two_rows_do()
    {
        using var rig = new DeviceRig();
        // Halfway between the highest and the lowest icon. For rows at 1 and -1 that is 0, so a
        // single row must stand at 0 to match.
        float Middle(PizzaId pizza)
        {
            rig.Show(pizza);
            var ys = rig.Device.IngridientPreviews.Select(p => p.Transform.Position.Y).ToList();
            return (ys.Min() + ys.Max()) / 2f;
        }
        float twoRows = Middle(PizzaId.Fishy);
        Assert.Equal(twoRows, Middle(PizzaId.Margarita), 3);
        Assert.Equal(twoRows, Middle(PizzaId.Vegetarian), 3);
    }

    [Fact]
    public void A_second_init_leaves_one_picture_and_one_set_of_icons()
    {
        using var rig = new DeviceRig();
        rig.Show(PizzaId.Vegetarian);
        rig.Show(PizzaId.Margarita);
        var device = rig.Device;

        Assert.Equal([nameof(PizzaId.Margarita)], Names(device.PizzaPreviewWp));
        Assert.Equal(["Tomato", "Cheese", "Basil"], Names(device.FirstIngridientWp));
        // Margarita brings three ingredients for three slots, so a second child in a slot would be
        // an icon left from the first pizza.
        Assert.All(device.NewItemSlots, s => Assert.Single(s.IngridientWp.Children));
        // The grid starts again at its origin.
        Assert.Equal(Vector3.Zero, device.IngridientPreviews[0].Transform.LocalPosition);
    }

    /// <summary>
    /// Each row holds the icon count, the index of the last column and the expected cells. The
    /// index counts from 0, so 3 means four icons to a row and 0 means a single column.
    /// </summary>
    public static TheoryData<int, int, (int Column, int Row)[]> Grids => new()
    {
        { 3, 0, [(0, 0), (0, 1), (0, 2)] },
        { 6, 3, [(0, 0), (1, 0), (2, 0), (3, 0), (0, 1), (1, 1)] },
        { 5, 2, [(0, 0), (1, 0), (2, 0), (0, 1), (1, 1)] },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void Icons_fill_a_row_up_to_its_last_column_then_start_the_next(int count, int lastColumn, (int Column, int Row)[] cells)
    {
        using var rig = new DeviceRig();
        var device = rig.Device;
        device.IngridientCountToOverflow = lastColumn;
        device.NextIngridientOffset = new Vector2(2f, -3f);
        // Opening the page has already placed icons, and the call below adds to the same list, so
        // these are skipped when the result is read.
        int before = device.IngridientPreviews.Count;

        device.LayOutIngridients(Enum.GetValues<IngridientId>().Take(count));

        var placed = device.IngridientPreviews.Skip(before).Select(p => p.Transform.LocalPosition).ToList();
        // Cells become positions through the offset: in the second grid the sixth icon is in cell
        // (1, 1) and stands at (2, -3, 0).
        Assert.Equal(cells.Select(c => new Vector3(2f * c.Column, -3f * c.Row, 0f)), placed);
    }

    [Fact]
    public void Connect_does_nothing_before_init_and_after_it_the_cycle_goes_to_the_food_collection()
    {
        using var rig = new DeviceRig();
        // A device that was never initialised; its click handler must neither throw nor start a
        // level load.
        var bare = rig.Run.Add<FoodCollectDevice>();
        bare.ButtonCollectClickHandler();
        rig.Run.Step();
        Assert.False(rig.Run.Resolve<LevelChanger>().IsLoadingStarted);

        // The page asked for at once took the focused friend and pizza and completed both choices.
        Assert.Equal("CCNNNNNNNN", rig.Cycle.CurrentCycle.States());
        Assert.Equal(PizzaId.Margarita, rig.Device.SelectedPizzaId);
        // The device page has its way back, as every page above the first.
        Assert.True(rig.Run.Resolve<MainMenuBackButton>().IsAvailiable);

        rig.Run.Tap(MainMenuScene.ConnectButtonName);
        Assert.True(rig.Run.Resolve<LevelChanger>().IsLoadingStarted);
        // A load that has started is not yet an arrival, so the walker waits until the level is
        // reached.
        App.Scenes.CycleRoadTests.Walker(rig.Run).WaitFor(LevelId.FoodCollection);
    }

    [Fact]
    public void After_nine_idle_seconds_the_hand_points_at_the_connect_button()
    {
        using var rig = new DeviceRig();
        var finger = rig.Run.Resolve<TutorialController>().Finger;
        // The page opens at 0.4 s and arms the hint 0.1 s later.
        rig.Run.StepSeconds(0.5f + DeviceConnectHint.IdleHintTime - PageShown - 0.2f);
        // The rig has already used up PageShown, so that is subtracted, and the step stops 0.2 s
        // early. With nine idle seconds the hint is due at 9.5 s, and the checks fall at 9.3 s and
        // 9.7 s.
        Assert.False(finger.GameObject.ActiveSelf);
        rig.Run.StepSeconds(0.4f);
        Assert.True(finger.GameObject.ActiveSelf);
        var button = rig.Run.Find(MainMenuScene.ConnectButtonName).Transform.Position;
        // Depth is left out of the distance, since the hand and the button may lie on different
        // layers.
        Assert.InRange(Vector2.Distance(new Vector2(finger.Transform.Position.X, finger.Transform.Position.Y), new Vector2(button.X, button.Y)), 0f, 1f);
    }

    [Fact]
    public void More_new_ingredients_than_slots_are_left_out_with_a_warning_and_a_repeated_one_keeps_one_icon()
    {
        using var rig = new DeviceRig();
        var device = rig.Device;
        // Taking one slot away makes Margarita's three new ingredients meet two slots, so Basil,
        // the third, is the one left out. The slot is kept to be put back for the second half.
        var spare = device.NewItemSlots[^1];
        device.NewItemSlots.RemoveAt(device.NewItemSlots.Count - 1);
        rig.Show(PizzaId.Margarita);
        Assert.Contains(rig.Warnings, w => w.Contains(nameof(IngridientId.Basil)));
        Assert.Equal([true, true], device.NewItemSlots.Select(s => s.GameObject.ActiveSelf));
        device.NewItemSlots.Add(spare);

        // Changes the catalogue held by this rig, and has to happen before Show reads it.
        rig.Catalogue.Pizzas.Single(p => p.PizzaId == PizzaId.Hawaiian).NewIngridientIds.Insert(1, IngridientId.Ham);
        rig.Show(PizzaId.Hawaiian);
        // [Ham, Ham, Pineapple]: each id in the slot of its first mention, one icon each.
        Assert.Equal([true, false, true], device.NewItemSlots.Select(s => s.GameObject.ActiveSelf));
        Assert.Equal([["Ham"], [], ["Pineapple"]], device.NewItemSlots.Select(s => Names(s.IngridientWp)));
        // Counts over the whole scene, with the slot as the icon's grandparent, so a second Ham
        // icon or one left from Margarita would be noticed.
        Assert.Equal(2, rig.Run.Scene.All<IngridientPreview>().Count(p => p.Transform.Parent?.Parent?.GameObject.GetComponent<NewItemSlot>() != null));
    }

    [Fact]
    public void A_lock_waits_shakes_lifts_its_shackle_and_fades_and_refresh_closes_it_at_once()
    {
        using var rig = new DeviceRig();
        rig.Show(PizzaId.Mushroom);
        var itemLock = rig.Device.NewItemSlots[0].Lock;
        var up = itemLock.UpPart;
        // Steps on by the given time from wherever the test stands; the arguments are differences,
        // not points on a clock.
        void At(float seconds) => rig.Run.StepSeconds(seconds);
        float Alpha() => itemLock.Sprites[0].Color.A;

        // Stops just short of the end of the delay; the next step lands about 0.25 s into the
        // shake.
        At(NewItemLock.UnlockDelay - 0.05f);
        Assert.Equal(0f, itemLock.Transform.LocalEulerAngles.Z);
        At(0.3f);
        Assert.NotEqual(0f, itemLock.Transform.LocalEulerAngles.Z);
        // Takes back the 0.3 s already stepped, which leaves the clock about 0.05 s before the
        // lift begins.
        At(NewItemLock.ShakeTime + NewItemLock.LiftDelay - 0.3f);
        Assert.Equal(0f, up.LocalPosition.Y, 3);
        // Stops about 0.05 s before the lift ends. The shackle is up to two decimals by then, and
        // the fade has not begun.
        At(NewItemLock.LiftTime);
        Assert.Equal(NewItemLock.LiftY, up.LocalPosition.Y, 2);
        Assert.Equal(1f, Alpha(), 2);
        At(NewItemLock.FadeTime + 0.05f);
        Assert.All(itemLock.Sprites, s => Assert.Equal(0f, s.Color.A, 3));
        // The fade makes the lock invisible but leaves its object active.
        Assert.True(itemLock.GameObject.ActiveInHierarchy);

        itemLock.PlayUnlockAnimation();
        // Interrupts the second run in the middle of the shake, when the lock is already tilted.
        At(NewItemLock.UnlockDelay + 0.3f);
        itemLock.Refresh();
        // Waits for as long as the rest of the animation would have taken, so any step that
        // survived Refresh would show in the tilt, the shackle or the alpha.
        At(NewItemLock.ShakeTime + NewItemLock.LiftDelay + NewItemLock.LiftTime + NewItemLock.FadeTime);
        Assert.Equal((0f, 0f, 1f), (itemLock.Transform.LocalEulerAngles.Z, up.LocalPosition.Y, Alpha()));
    }
}
