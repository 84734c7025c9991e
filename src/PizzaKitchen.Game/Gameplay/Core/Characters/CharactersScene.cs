using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Core.Characters;

/// <summary>
/// A look at every character (a developer scene, opened with <c>--scene Characters</c>): the heroine
/// and her companion on the left, the nine friends in a row on the counter, taking turns to hop and
/// say their names while the hint hand points at the one whose turn it is.
/// </summary>
public sealed class CharactersScene : SceneBuilder
{
    public const string SceneName = "Characters";
    public const string ZurlaName = "Zurla";
    public const string GrolmName = "Grolm";
    public static string FriendName(FriendId id) => "Friend" + id;

    private static readonly Color BackgroundColor = new(1f, 0.9f, 0.72f);
    /// <summary>The kitchen picture at its own shape, covering the widest screen (2.17:1) at the camera's 10 units of height.</summary>
    private static readonly Vector2 BackgroundSize = new(22f, 12.375f);
    private static readonly Vector3 ZurlaPosition = new(-4.3f, -4.7f, 0f);
    private const float ZurlaScale = 1.3f;
    private static readonly Vector3 GrolmPosition = new(3.6f, -4.7f, 0.1f);
    private const float GrolmScale = 1.05f;
    // The friends stand in a row on the counter top (its edge at y = -1.375), across the narrowest (4:3) screen.
    private const float RowY = -1.45f, RowLeft = -5.6f, RowStep = 1.4f;
    private const float FriendScale = 0.56f;

    public override void Build(SceneRoot root)
    {
        var parts = SceneSkeleton.Build<TemplateSceneInstaller, TemplateSceneController, TemplateSceneUiController>(root, BackgroundColor);
        var background = root.Add("Background", new Vector3(0f, 0f, 10f)).AddComponent<SpriteRenderer>();
        background.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Kitchen.Background);
        background.DrawMode = SpriteDrawMode.Simple;
        float fill = Math.Max(BackgroundSize.X / background.Sprite.Size.X, BackgroundSize.Y / background.Sprite.Size.Y);
        background.Transform.LocalScale = new Vector3(fill, fill, 1f);

        var showcase = parts.Controller.GameObject.AddComponent<CharactersShowcase>();
        showcase.Zurla = Place(root, CharacterTemplates.ZurlaPath, ZurlaName, ZurlaPosition, ZurlaScale).GetComponent<ZurlaCharacter>()!;
        showcase.Grolm = Place(root, CharacterTemplates.GrolmPath, GrolmName, GrolmPosition, GrolmScale).GetComponent<DeviceFriend>()!;
        foreach (var id in Enum.GetValues<FriendId>())
        {
            int i = (int)id;
            var position = new Vector3(RowLeft + RowStep * i, RowY, 0.05f * i);
            var friend = Place(root, CharacterTemplates.FriendPath(id), FriendName(id), position, FriendScale);
            showcase.Friends.Add(friend.GetComponent<DeviceFriend>()!);
        }
    }

    private static GameObject Place(SceneRoot root, string templatePath, string name, Vector3 position, float scale)
    {
        var go = root.Add(name, position);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        root.World.Templates.Get(templatePath)?.Build(go);
        return go;
    }
}
