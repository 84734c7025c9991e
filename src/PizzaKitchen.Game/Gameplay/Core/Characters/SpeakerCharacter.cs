using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Core.Characters;

/// <summary>
/// A character that says short lines in a speech bubble, letter by letter (two frames a letter),
/// with a little shake as it starts; the bubble clears a while after the line is complete.
/// </summary>
public class SpeakerCharacter : Component
{
    public const float TypingBubbleTime = 6f;
    public const float StartPause = 0.25f;
    private const float ShakeSeconds = 0.3f, ShakeStrength = 15f, ShakeRandomness = 15f;
    private const int ShakeVibrato = 3;

    /// <summary>The bubble's label (scene data; may be absent).</summary>
    internal TextLabel? SaydText;
    /// <summary>The bubble behind the label, shown while it has text (scene data; may be absent).</summary>
    internal GameObject? BubbleObject;
    private Routine? _sayRoutine;
    private float _sayTime;

    public TextLabel? Bubble => SaydText;

    /// <summary>Starts saying a line; a line being typed is dropped.</summary>
    public void Say(string text, float sayTime)
    {
        StopCoroutine(_sayRoutine);
        _sayRoutine = StartCoroutine(SayYield(text, sayTime));
    }

    /// <summary>Counts down the bubble's time and clears it when the time is up.</summary>
    protected override void Update()
    {
        _sayTime -= Time.DeltaTime;
        if (_sayTime <= 0f && SaydText != null) SaydText.Text = "";
        BubbleObject?.SetActive(!string.IsNullOrEmpty(SaydText?.Text));
    }

    private IEnumerator SayYield(string text, float sayTime)
    {
        _sayTime = TypingBubbleTime;
        Transform.ShakeRotation(ShakeStrength, ShakeSeconds, ShakeVibrato, ShakeRandomness).SetLoops(2, LoopType.Yoyo);
        if (SaydText != null) SaydText.Text = "";
        yield return Wait.Seconds(StartPause);
        foreach (var letter in text)
        {
            if (SaydText != null) SaydText.Text += letter;
            yield return Wait.EndOfFrame;
            yield return Wait.EndOfFrame;
        }
        _sayTime = sayTime;
        _sayRoutine = null;
    }
}
