/*
 * Registers builders that assemble the game's characters under resource paths, so that scenes can
 * fetch a template and build it onto a root object. Register only stores the builders; the work
 * happens when a template is built. Each builder first has CharacterRig make the common parts with
 * a controller from CharacterAnimations, then adds the character's own component and hands it
 * those parts. The heroine also gets a speech bubble and a particle burst.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;

namespace PizzaKitchen.Game.Gameplay.Core.Characters;

/// <summary>
/// The character templates by resource path: the nine friends ("Gameplay/MainMenu/Friends/&lt;FriendId&gt;",
/// each with its <see cref="DeviceFriend"/>), the heroine with her speech bubble and puff, and her companion.
/// </summary>
public static class CharacterTemplates
{
    public const string FriendsFolder = "Gameplay/MainMenu/Friends";
    public const string ZurlaPath = "Gameplay/Characters/Zurla";
    public const string GrolmPath = "Gameplay/Characters/Grolm";
    public const string FriendNameVoicePrefix = "v_FriendName.";
    /// <summary>
    /// These become the heroine's voice keys, so her mouth moves when one of them plays, whoever
    /// started it.
    /// </summary>
    public static readonly IReadOnlyList<string> GreetingVoices = ["v_MainMenu.Start.1", "v_MainMenu.Start.2", "v_MainMenu.Start.3"];

    // Speech bubble of the heroine, beside her face.
    private static readonly Vector3 BubblePosition = new(2.6f, 1.9f, -0.3f);
    private static readonly Vector2 BubbleSize = new(3.6f, 1.3f);
    private static readonly Vector2 BubbleTextRect = new(3.2f, 1.0f);
    private const float BubbleFontSize = 44f;
    private static readonly Color BubbleTextColor = new(0.45f, 0.16f, 0.08f);

    // Her puff: a quick ring of soft white discs.
    private const int PuffCount = 16;
    private static readonly Color PuffColor = new(1f, 1f, 1f, 0.9f);

    /// <summary>
    /// The path and the voice key both contain the enum member's name, so renaming a FriendId
    /// changes which template and voice are looked up.
    /// </summary>
    public static string FriendPath(FriendId id) => $"{FriendsFolder}/{id}";

    public static string FriendNameVoice(FriendId id) => FriendNameVoicePrefix + id;

    public static void Register(World world)
    {
        foreach (var id in Enum.GetValues<FriendId>())
        {
            var friend = id;
            // The tempo grows by 0.06 per enum value: value 5 gives 1.3, a breath of 3.12 s
            // instead of 2.4 s.
            Add(world, FriendPath(friend), root => BuildFriend(root, GameplaySprites.Friend(friend), friend.ToString(), [FriendNameVoice(friend)], 1f + (int)friend * 0.06f));
        }
        Add(world, GrolmPath, root => BuildFriend(root, SpriteNames.Characters.Grolm, "Grolm", [], 1.1f));
        Add(world, ZurlaPath, BuildZurla);
    }

    private static void Add(World world, string path, Action<GameObject> build)
    {
        // A path that is already registered keeps its builder, so calling Register again on the
        // same world changes nothing.
        if (!world.Templates.Has(path)) world.Templates.Register(path, build);
    }

    private static void BuildFriend(GameObject root, string sprite, string name, IEnumerable<string> voices, float tempo)
    {
        var parts = CharacterRig.Build(root, sprite, CharacterAnimations.Friend(name, tempo), voices);
        var friend = root.AddComponent<DeviceFriend>();
        friend.Animators.Add(parts.Animator);
        friend.SpriteSkins.Add(parts.Hand);
        // Sparkles show only while the friend moves; a frozen card shows the plain friend.
        friend.DisabledObjectsOnSelected.AddRange(parts.Sparkles);
    }

    private static void BuildZurla(GameObject root)
    {
        // Her right hand holds the spoon and her bubble is on that side: she waves with the other.
        var parts = CharacterRig.Build(root, SpriteNames.Characters.Zurla, CharacterAnimations.Heroine("Zurla"), GreetingVoices, handOnLeft: true);
        var zurla = root.AddComponent<ZurlaCharacter>();
        zurla.Animator = parts.Animator;

        var bubble = root.AddChild("Bubble", BubblePosition);
        var panel = bubble.AddComponent<SpriteRenderer>();
        panel.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Ui.Panel);
        panel.DrawMode = SpriteDrawMode.Sliced;
        // At 3.6 by 1.3 the panel leaves the 3.2 by 1.0 text rectangle a margin of 0.2 at the
        // sides and 0.15 above and below.
        panel.Size = BubbleSize;
        var label = bubble.AddChild("Text", new Vector3(0f, 0f, -0.05f)).AddCenteredLabel("", BubbleFontSize, BubbleTextRect, BubbleTextColor);
        label.WordWrap = true;
        zurla.SaydText = label;
        zurla.BubbleObject = bubble;

        // The burst starts at the middle of the body, 1.28 units above the feet.
        var puff = root.AddChild("Puff", new Vector3(0f, CharacterRig.BodyHeight / 2f, -0.4f)).AddComponent<ParticleEmitter>();
        puff.SetOneShotBurst(PuffCount, duration: 0.6f);
        puff.MinLifetime = 0.35f;
        puff.MaxLifetime = 0.6f;
        puff.MinSpeed = 2f;
        puff.MaxSpeed = 3.5f;
        puff.Spread = 360f;
        puff.StartSize = 0.55f;
        puff.EndSize = 0.1f;
        puff.StartColor = PuffColor;
        // Only the alpha differs from the start colour, so the discs fade out without changing
        // hue.
        puff.EndColor = PuffColor.WithAlpha(0f);
        zurla.PuffParticle = puff;
    }
}
