using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Gameplay.Tutorial;

namespace PizzaKitchen.Game.Gameplay.Core.Characters;

/// <summary>Runs the characters scene: the heroine greets, then each friend in turn hops and says its name while the hand points at it.</summary>
public sealed class CharactersShowcase : Component
{
    public const float TurnSeconds = 3f;
    private const float GreetingDelay = 0.5f;
    // Below and right of the friend's middle, so the hand does not hide its face.
    private static readonly Vector3 PointAt = new(0.5f, 0.4f, 0f);
    private const string Greeting = "Hello, little chef!";

    [Inject] private TutorialController _tutorial = null!;

    internal ZurlaCharacter Zurla = null!;
    internal DeviceFriend Grolm = null!;
    internal List<DeviceFriend> Friends { get; } = new();

    /// <summary>The friend whose turn it is.</summary>
    public int Turn { get; private set; } = -1;

    /// <summary>Starts the greeting and the turns.</summary>
    protected override void Start()
    {
        Grolm.Bye(true);
        StartCoroutine(ShowYield());
    }

    private IEnumerator ShowYield()
    {
        yield return Wait.Seconds(GreetingDelay);
        Zurla.GetComponent<CharacterVoice>()?.Speak(CharacterTemplates.GreetingVoices[1]);
        Zurla.Say(Greeting, TurnSeconds);
        Zurla.Happy();
        while (true)
        {
            for (int i = 0; i < Friends.Count; i++)
            {
                Turn = i;
                var friend = Friends[i];
                friend.Happy(callBack: null);
                friend.GetComponent<CharacterVoice>()?.Speak(CharacterTemplates.FriendNameVoice((FriendId)i));
                _tutorial.Finger.Show(friend.Transform.Position + PointAt * friend.Transform.LocalScale.Y, 0f);
                yield return Wait.Seconds(TurnSeconds);
            }
        }
    }
}
