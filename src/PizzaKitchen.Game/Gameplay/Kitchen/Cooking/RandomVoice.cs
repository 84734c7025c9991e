using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>Plays one key of a scene's voice list; an empty list (or an empty key) plays nothing.</summary>
public static class RandomVoice
{
    public static void PlayRandom(this VoiceManager voices, IList<string> keys, World world, int priority = VoiceManager.DefaultPriority)
    {
        var key = keys.GetRandomItem(world);
        if (!string.IsNullOrEmpty(key)) voices.PlayVoice(key, "", null, priority);
    }
}
