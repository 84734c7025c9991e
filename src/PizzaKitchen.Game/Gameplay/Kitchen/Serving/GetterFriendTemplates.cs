using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>
/// The groups at the serving table, one per friend and the default one: the friend on the menu's
/// character rig (the picture of its card) with its companions, one to four characters standing
/// in a row. Each has a mouth that the slice target follows, a hand for the gift, a bubble asking
/// for a slice and crumbs while it eats.
/// </summary>
public static class GetterFriendTemplates
{
    public const float Spacing = 2.5f;
    public const float CompanionScale = 0.72f;
    public const string BubbleName = "Bubble";
    public const string TargetName = "SliceTarget";
    public static readonly Vector3 MouthPosition = new(0f, 1.05f, -0.05f);
    private static readonly Vector3 BubblePosition = new(0.95f, 3.05f, -0.3f);
    private const float BubbleSize = 1.5f, SliceIconSize = 0.8f;
    private static readonly Vector3 SliceIconPosition = new(0f, 0.08f, -0.05f);

    /// <summary>Who stands at the table with each friend: 1 to 4 characters, every size at least once.</summary>
    public static readonly IReadOnlyDictionary<FriendId, Companion[]> Companions = new Dictionary<FriendId, Companion[]>
    {
        [FriendId.Wolfes] = [Companion.Fox, Companion.Hedgehog],
        [FriendId.Penguin] = [Companion.Seal],
        [FriendId.Panda] = [Companion.Koala, Companion.Rabbit],
        [FriendId.HimalayanGrolm] = [],
        [FriendId.ZurlaEskimo] = [Companion.PolarBear, Companion.Seal, Companion.Owl],
        [FriendId.LittleMermaid] = [Companion.Crab, Companion.Fish],
        [FriendId.SheGrolm] = [Companion.Rabbit],
        [FriendId.SantaClaus] = [Companion.Deer, Companion.Snowman, Companion.Owl],
        [FriendId.Tiger] = [Companion.Raccoon],
    };

    /// <summary>The group of a friend without a template of its own: the heroine's grolm and a fox.</summary>
    public static readonly Companion[] DefaultCompanions = [Companion.Fox];

    public static void Register(World world)
    {
        foreach (var (friend, companions) in Companions)
        {
            var sprite = GameplaySprites.Friend(friend);
            var name = friend.ToString();
            var with = companions;
            Add(world, GetterFriendFactory.PathOf(friend), root => Build(root, name, sprite, with));
        }
        Add(world, GetterFriendFactory.DefaultPath, root => Build(root, GetterFriendFactory.DefaultName, SpriteNames.Characters.Grolm, DefaultCompanions));
    }

    private static void Add(World world, string path, Action<GameObject> build)
    {
        if (!world.Templates.Has(path)) world.Templates.Register(path, build);
    }

    private static void Build(GameObject root, string name, string sprite, Companion[] companions)
    {
        var group = root.AddComponent<PizzaGetterFriend>();
        int count = companions.Length + 1;
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3((i - (count - 1) / 2f) * Spacing, 0f, 0.01f * i);
            bool friend = i == 0;
            var character = root.AddChild(friend ? name : companions[i - 1].ToString(), at);
            float scale = friend ? 1f : CompanionScale;
            character.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var picture = friend ? sprite : GameplaySprites.Serving.Companion(companions[i - 1]);
            group.GettersList.Add(Character(character, character.Name, picture, 1f + i * 0.07f));
        }
    }

    private static GetterFriend Character(GameObject root, string name, string sprite, float tempo)
    {
        // The menu's rig and moves first; the serving moves, which chew with the mouth, once the mouth is there.
        var parts = CharacterRig.Build(root, sprite, CharacterAnimations.Friend(name, tempo), []);
        var getter = root.AddComponent<GetterFriend>();
        getter.Animator = parts.Animator;
        getter.Mounth = parts.Body.GameObject.AddChild(GetterFriendAnimations.MouthName, MouthPosition).Transform;
        parts.Animator.Controller = GetterFriendAnimations.Getter(name, tempo);
        getter.HandBoneTransform = root.Transform.Find(CharacterAnimations.Arm) ?? parts.Body;
        getter.TargetOfSliceTransform = root.AddChild(TargetName).Transform;
        getter.BubbleComponent = Bubble(root);
        getter.EatParticle = ServingParticles.Add(getter.Mounth.GameObject, "Crumbs", new Vector3(0f, -0.1f, -0.1f), ServingParticles.EatingCrumbs);
        return getter;
    }

    private static GetterFriendBubble Bubble(GameObject root)
    {
        var bubble = root.AddChild(BubbleName, BubblePosition);
        var panel = bubble.AddComponent<SpriteRenderer>();
        panel.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Games.SpeechBubble);
        Fit(panel, BubbleSize);
        var icon = bubble.AddChild("Slice", SliceIconPosition).AddComponent<SpriteRenderer>();
        icon.Sprite = root.World.Rendering.LoadSprite(GameplaySprites.Serving.PizzaSlice);
        Fit(icon, SliceIconSize);
        bubble.SetActive(false);
        return bubble.AddComponent<GetterFriendBubble>();
    }

    private static void Fit(SpriteRenderer renderer, float size)
    {
        var own = renderer.Sprite?.Size ?? Vector2.One;
        float k = size / MathF.Max(own.X, own.Y);
        renderer.Transform.LocalScale = new Vector3(k, k, 1f);
    }
}
