using System.Collections;
using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Core.Characters;

/// <summary>Makes the heroine say a list of lines one after another, each given time by its length.</summary>
public sealed class ZurlaSayer : Component
{
    public const float SecondsPerLetter = 0.15f;
    public const float PhraseSayTime = 3f;
    public const float EnableDelay = 1f;

    internal List<string> Phrases = new();
    internal ZurlaCharacter? Zurla;
    internal bool NeedToEnable;

    /// <summary>Starts the lines the first time it is active.</summary>
    protected override void Start() => StartCoroutine(SayYield());

    private IEnumerator SayYield()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        if (NeedToEnable) yield return Wait.Seconds(EnableDelay);
        foreach (var phrase in Phrases)
        {
            yield return Wait.EndOfFrame;
            Zurla?.Say(phrase, PhraseSayTime);
            yield return Wait.Seconds(phrase.Length * SecondsPerLetter);
        }
    }
}
