/*
 * Checks the localization components that swap something other than text: scene objects, template
 * instances, fonts and sprites. Each test builds its component under a root through the rig,
 * changes the language through L10n and looks at what is shown, created or assigned. The rig is
 * written and started anew for each test and disposed after it. The languages en, ru and ar are
 * all known, but a test usually leaves one of them without an object, template or picture to reach
 * the fallback.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Localization;

namespace PizzaKitchen.Game.Tests.Localization;

public sealed class LocalizedObjectTests : IDisposable
{
    /// <summary>
    /// The tables get no entries, since these tests look at objects, faces and pictures and not at
    /// texts.
    /// </summary>
    private readonly LocalizationRig _rig = new LocalizationRig()
        .WriteSettings("en", false, "en", "ru", "ar").WriteTable("en").WriteTable("ru").WriteTable("ar");

    private ILocalizationController L10n => _rig.Controller;

    public LocalizedObjectTests() => _rig.Start();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_object_of_the_language_is_shown_else_the_default_and_the_one_before_is_hidden()
    {
        GameObject fallback = null!, russian = null!, arabic = null!;
        _rig.Build(root =>
        {
            fallback = root.AddChild("Default", Vector3.Zero);
            russian = root.AddChild("Russian", Vector3.Zero);
            arabic = root.AddChild("Arabic", Vector3.Zero);
            // Russian starts hidden and Arabic visible, so the first check can tell objects the
            // switcher has touched from one it has left as it was.
            russian.SetActive(false);
            var switcher = root.AddComponent<LocalizationSceneObject>();
            switcher.DefaultObject = fallback;
            switcher.ObjectsData.AddRange([new SceneObjectLocalizationData("ru", russian), new SceneObjectLocalizationData("ar", arabic)]);
        });
        (bool, bool, bool) Shown() => (fallback.ActiveSelf, russian.ActiveSelf, arabic.ActiveSelf);

        // Arabic's object was left on by the scene; it is not the current one, so only a change to it shows it.
        Assert.Equal((true, false, true), Shown());
        L10n.LocalizationChange("ru");
        Assert.Equal((false, true, true), Shown());
        L10n.LocalizationChange("ar");
        Assert.Equal((false, false, true), Shown());
        // English has no entry in ObjectsData, so the default comes back and the Arabic object,
        // now the current one, is hidden. Earlier, under ru, it stayed visible because it had not
        // yet been current.
        L10n.LocalizationChange("en");
        Assert.Equal((true, false, false), Shown());
    }

    /// <summary>
    /// Carries one injected field, so a test can tell whether an instance made from a template went
    /// through the container: without injection the field stays null.
    /// </summary>
    private sealed class Badge : Component
    {
        [Inject] public ILocalizationController Localization = null!;
    }

    [Fact]
    public void A_template_holder_makes_the_languages_instance_injected_under_itself_and_drops_the_last_one()
    {
        // The path is made of the language code and the holder's Key, for example
        // Localization/ru/Menu/Badge. Both templates are registered before the holder is built, as
        // it makes its first instance during the build. Arabic gets none.
        foreach (var code in new[] { "en", "ru" })
            _rig.World.Templates.Register($"Localization/{code}/Menu/Badge", new Template("Badge_" + code, root =>
            {
                root.AddComponent<Badge>();
                // Position and scale are set away from the neutral values on purpose; the later
                // check for zero and one then proves that the holder resets them under itself.
                root.Transform.LocalPosition = new Vector3(5f, 5f, 0f);
                root.Transform.LocalScale = new Vector3(3f, 3f, 3f);
            }));
        LocalizationTemplate holder = null!;
        _rig.Build(root =>
        {
            holder = root.AddComponent<LocalizationTemplate>();
            holder.Key = "Menu/Badge";
        });
        var english = holder.CurrentSceneObject!;
        Assert.Equal("Badge_en", english.Name);
        Assert.Same(holder.Transform, english.Transform.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One), (english.Transform.LocalPosition, english.Transform.LocalScale));
        Assert.Same(L10n, english.GetComponent<Badge>()!.Localization);

        L10n.LocalizationChange("ru");
        // The variable english still refers to the first instance, so after the tick the check
        // looks at the old object itself and not merely at what the holder now points to.
        _rig.World.Tick();
        Assert.True(english.IsDestroyed);
        Assert.Equal("Badge_ru", holder.CurrentSceneObject!.Name);

        // No template exists for ar, so the rig is told to expect errors before the change. The
        // holder must then be left with no instance and no child, and not go on showing Badge_ru.
        _rig.ExpectErrors();
        L10n.LocalizationChange("ar");
        _rig.World.Tick();
        Assert.Null(holder.CurrentSceneObject);
        Assert.Empty(holder.Transform.Children);
    }

    [Fact]
    public void The_fonts_holder_gives_the_main_face_once_loaded_and_leaves_the_logo_face_alone()
    {
        // The constructor has already started the rig; this second start adds the FontsHolder
        // binding, without which Resolve would have nothing registered to ask for.
        _rig.Start(bind: c => c.Bind<FontsHolder>().AsSingle());
        var holder = _rig.Container.Resolve<FontsHolder>();
        var main = holder.GetCurrentFont();
        Assert.Same(main, holder.GetCurrentFont());
        // A missing font and the Arabic face are both to be replaced, while the logo face is
        // exempt. It is tried here with a folder in front of its name and below without one.
        Assert.True(holder.NeedToCustomFont(null));
        Assert.True(holder.NeedToCustomFont(new Font(FontNames.Arabic)));
        Assert.False(holder.NeedToCustomFont(new Font("Fonts/LogoFont SDF")));

        TextLabel plain = null!, logo = null!;
        _rig.Build(root =>
        {
            plain = root.AddChild("Plain", Vector3.Zero).AddComponent<TextLabel>();
            logo = root.AddChild("Logo", Vector3.Zero).AddComponent<TextLabel>();
            logo.Font = new Font("LogoFont SDF");
            var localized = root.AddComponent<LocalizationLabel>();
            // One localization component drives both labels through Labels, so the decision to
            // replace a face has to be made per label: plain gets the main face and logo keeps its
            // own.
            localized.Labels.AddRange([plain, logo]);
        });
        Assert.Same(main, plain.Font);
        Assert.Equal("LogoFont SDF", logo.Font!.Name);
    }

    [Fact]
    public void Sprites_take_the_picture_of_the_key_and_the_language_and_keep_theirs_where_there_is_none()
    {
        // The names carry a folder, the key and the language. With the key Title, ru must find
        // Menu/Title_ru, so the folder in front must not prevent the match.
        var texture = new Texture(4, 4);
        var english = new Sprite("Menu/Title_en", texture);
        var russian = new Sprite("Menu/Title_ru", texture);
        RendererUniversalSprite first = null!, second = null!;
        _rig.Build(root =>
        {
            RendererUniversalSprite Add(string name)
            {
                var go = root.AddChild(name, Vector3.Zero);
                var universal = go.AddComponent<RendererUniversalSprite>();
                universal.SpriteRenderer = go.AddComponent<SpriteRenderer>();
                universal.SwitchableSprites.AddRange([english, russian]);
                return universal;
            }
            first = Add("First");
            second = Add("Second");
            var localized = root.AddComponent<LocalizationSprite>();
            localized.Sprites.AddRange([first, second]);
            localized.Key = "Title";
        });
        Assert.Equal((english, english), (first.SpriteRenderer.Sprite, second.SpriteRenderer.Sprite));
        L10n.LocalizationChange("ru");
        Assert.Equal((russian, russian), (first.SpriteRenderer.Sprite, second.SpriteRenderer.Sprite));
        // Neither sprite has a picture ending in _ar, so the Russian one stays instead of being
        // cleared.
        L10n.LocalizationChange("ar");
        Assert.Same(russian, first.SpriteRenderer.Sprite);
    }
}
