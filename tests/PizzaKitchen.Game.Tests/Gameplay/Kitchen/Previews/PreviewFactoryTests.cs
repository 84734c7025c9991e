/*
 * Checks that the pizza and ingredient preview factories build the right object from a named
 * template, fall back to a default one with a warning when an id has no template, and give null
 * when the template lacks the component. Start supplies a running game, an empty parent for the
 * previews and a live list of warnings. The last test steps game time to follow the fades of both
 * kinds of preview.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Previews;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Previews;

public class PreviewFactoryTests
{
    /// <summary>
    /// Neither this value nor the one below has a template, so both lead the factories to their
    /// default.
    /// </summary>
    private const PizzaId NoPizza = (PizzaId)99;
    private const IngridientId NoIngridient = (IngridientId)999;

    private static (GameRig Run, Transform Parent, List<string> Warnings) Start()
    {
        var run = new GameRig(nameof(LevelId.MainMenu));
        var warnings = new List<string>();
        run.World.Log.AddSink(e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); });
        return (run, run.World.CreateObject("Parent").Transform, warnings);
    }

    [Theory]
    [InlineData(PizzaId.Hawaiian, PizzaPreviewTypeId.Orthographic, "Hawaiian")]
    [InlineData(PizzaId.ChristmasTree, PizzaPreviewTypeId.Perspective, "ChristmasTree")]
    [InlineData(NoPizza, PizzaPreviewTypeId.Orthographic, PizzaPreviewFactory.DefaultName)]
    [InlineData(NoPizza, PizzaPreviewTypeId.Perspective, PizzaPreviewFactory.DefaultName)]
    public void A_pizza_picture_comes_from_its_template_or_the_default_one(PizzaId pizza, PizzaPreviewTypeId type, string template)
    {
        var (run, parent, warnings) = Start();
        using var _ = run;

        // The null-forgiving mark holds here because these templates carry the preview component;
        // without it the factory returns null.
        var preview = PizzaPreviewFactory.GetPizzaPreview(pizza, type, parent)!;

        Assert.Equal(template, preview.GameObject.Name);
        Assert.Same(parent, preview.Transform.Parent);
        var scale = preview.Spr!.Transform.LocalScale;
        // A perspective picture is flattened, with Y scaled less than X, and an orthographic one
        // must not be. Comparing two booleans covers both types in one line.
        Assert.Equal(type == PizzaPreviewTypeId.Perspective, scale.Y < scale.X);
        // The warning has to appear exactly when the default is used: for Hawaiian both sides are
        // false, for NoPizza both are true.
        Assert.Equal(template == PizzaPreviewFactory.DefaultName, warnings.Any(w => w.Contains(PizzaPreviewFactory.DefaultName)));
    }

    [Theory]
    [InlineData(IngridientId.Shrimp, IngridientPreviewTypeId.DeviceIcon, "Shrimp")]
    [InlineData(IngridientId.Flour, IngridientPreviewTypeId.Shelf, "Flour")]
    [InlineData(NoIngridient, IngridientPreviewTypeId.DeviceIcon, IngridientPreviewFactory.DefaultName)]
    [InlineData(NoIngridient, IngridientPreviewTypeId.Shelf, IngridientPreviewFactory.DefaultName)]
    public void An_ingredient_icon_comes_from_its_template_or_the_default_one(IngridientId ingridient, IngridientPreviewTypeId type, string template)
    {
        var (run, parent, warnings) = Start();
        using var _ = run;

        var icon = IngridientPreviewFactory.GetIngridientPreview(ingridient, type, parent)!;

        Assert.Equal(template, icon.GameObject.Name);
        // Init returns the icon itself and may be called again on one that the factory has already
        // handed out.
        Assert.Same(icon, icon.Init());
        Assert.NotNull(icon.IconRenderer);
        Assert.True(icon.BgSprite!.GameObject.ActiveSelf);
        icon.SetBgState(false);
        Assert.False(icon.BgSprite.GameObject.ActiveSelf);
        Assert.Equal(template == IngridientPreviewFactory.DefaultName, warnings.Any(w => w.Contains(IngridientPreviewFactory.DefaultName)));
    }

    [Fact]
    public void A_template_without_the_component_gives_none()
    {
        var (run, parent, _) = Start();
        using var __ = run;
        // Registers a builder that adds nothing under the name the factory forms from folder and
        // pizza id. The template is therefore found but has no component, and the answer is null
        // instead of the default picture.
        run.World.Templates.Register(PizzaPreviewFactory.FolderOf(PizzaPreviewTypeId.Orthographic) + PizzaId.Student, _ => { });

        Assert.Null(PizzaPreviewFactory.GetPizzaPreview(PizzaId.Student, PizzaPreviewTypeId.Orthographic, parent));
    }

    [Fact]
    public void Pictures_and_icons_fade_in_and_out()
    {
        var (run, parent, _) = Start();
        using var _ = run;
        var pizza = PizzaPreviewFactory.GetPizzaPreview(PizzaId.Margarita, PizzaPreviewTypeId.Orthographic, parent)!;
        var icon = IngridientPreviewFactory.GetIngridientPreview(IngridientId.Tomato, IngridientPreviewTypeId.DeviceIcon, parent)!;

        pizza.Hide(0.5f);
        icon.Hide(0.5f);
        // Halfway through a half-second fade the alpha is about 0.5, compared to one decimal
        // place. The next 0.3 seconds bring the total to 0.55, past the end, so exactly 0 can be
        // expected.
        run.StepSeconds(0.25f);
        Assert.Equal(0.5f, pizza.Spr!.Color.A, 1);
        Assert.Equal(0.5f, icon.IconRenderer!.Color.A, 1);
        run.StepSeconds(0.3f);
        Assert.Equal((0f, 0f), (pizza.Spr.Color.A, icon.IconRenderer.Color.A));
        // The background is not part of the fade.
        Assert.Equal(1f, icon.BgSprite!.Color.A);

        pizza.Show(0.2f);
        icon.Show(0.2f);
        // Slightly longer than the 0.2 second fade, so both alphas have reached exactly 1.
        run.StepSeconds(0.25f);
        Assert.Equal((1f, 1f), (pizza.Spr.Color.A, icon.IconRenderer.Color.A));
    }
}
