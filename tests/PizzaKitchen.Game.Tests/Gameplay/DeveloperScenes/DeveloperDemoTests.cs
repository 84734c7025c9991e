/*
 * Opens the two developer demo scenes and works them as a player would, by taps and typed text.
 * The text demo is checked for its converted Hindi row and its input field, the skin demo for the
 * costume parts shown on the body. Objects are found through the name constants of the scenes, and
 * each test starts its own game.
 */
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.DeveloperScenes;
using PizzaKitchen.Game.Localization.Hindi;
using PizzaKitchen.Game.Scenes.Demos;
using PizzaKitchen.Game.Ui.TextInput;

namespace PizzaKitchen.Game.Tests.Gameplay.DeveloperScenes;

public class DeveloperDemoTests
{
    [Fact]
    public void The_text_demo_shows_the_hindi_words_as_glyph_codes_in_a_centred_row_and_its_field_takes_typing()
    {
        using var game = new GameRig(TextDemoScene.SceneName, options: o => o with { DesktopKeyboard = true });
        game.Step();
        Assert.NotNull(game.Find(DemoScene.BackButtonName));
        var words = game.Find(TextDemoScene.HindiRowName).Transform.Children.Select(c => c.GameObject.GetComponent<TextLabel>()!).ToList();
        var converter = new HindiConverter();
        Assert.Equal(TextDemoScene.HindiWords.Select(converter.Convert), words.Select(w => w.Text));
        var xs = words.Select(w => w.Transform.LocalPosition.X).ToList();
        // The labels come in child order, so a list equal to its sorted self means the words run
        // from left to right.
        Assert.Equal(xs.Order(), xs);
        // Words differ in width, so the outer edges are compared instead of the centres: a row
        // from -4 to 4 adds up to 0.
        float left = xs[0] - words[0].Layout.ContentSize.X / 2f, right = xs[^1] + words[^1].Layout.ContentSize.X / 2f;
        Assert.Equal(0f, left + right, 3);

        var field = game.Find(TextDemoScene.FieldName).GetComponent<RichTextInput>()!;
        game.Tap(TextDemoScene.FieldName);
        game.Host.TypeText("pizza");
        // The backspace takes the last letter away again, leaving "pizz".
        game.Host.TypeText("\b");
        Assert.Equal("pizz", field.Text);
        Assert.True(field.Caret.Shown);
    }

    [Fact]
    public void The_skin_demo_dresses_the_heroine_in_her_default_costume_and_its_arrows_step_costumes_and_items()
    {
        using var game = new GameRig(SkinDemoScene.SceneName);
        game.Step();
        var body = game.Find(SkinDemoScene.CharacterName).Transform.Find("Body")!;
        // Gives "-" when the part has no renderer or a hidden one, and "?" when it is visible
        // without a sprite.
        string Look(string part) => body.Find(part)!.GameObject.GetComponent<SpriteRenderer>() is { Visible: true } r ? r.Sprite?.Name ?? "?" : "-";
        string Looks() => $"{Look("Hat")} {Look("Glasses")} {Look("Scarf")}";

        Assert.Equal($"{GameplaySprites.Wardrobe.GraduationCap} {GameplaySprites.Wardrobe.Glasses} {GameplaySprites.Wardrobe.Necktie}", Looks());
        game.Tap(SkinDemoScene.ArrowName(SkinDemoScene.CostumeRow, next: true));
        // "winter" has a scarf only: the hat and the glasses stay.
        Assert.Equal($"{GameplaySprites.Wardrobe.GraduationCap} {GameplaySprites.Wardrobe.Glasses} {GameplaySprites.Wardrobe.Scarf}", Looks());
        game.Tap(SkinDemoScene.ArrowName("hat", next: true));
        // One step back from the default glasses leaves none, hence the "-" below.
        game.Tap(SkinDemoScene.ArrowName("glasses", next: false));
        Assert.Equal($"{GameplaySprites.Wardrobe.Flower} - {GameplaySprites.Wardrobe.Scarf}", Looks());
        // Changing single items does not change the costume's name on its label.
        Assert.Equal("winter", game.Find($"{SkinDemoScene.CostumeRow}-label").GetComponent<TextLabel>()!.Text);
    }
}
