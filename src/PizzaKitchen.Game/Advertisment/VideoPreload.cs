using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Media;

namespace PizzaKitchen.Game.Advertisment;

/// <summary>Shows a video's canvas once its player is prepared, then hides the preview picture under it (scene data; no scene carries it).</summary>
public class VideoPreload : Component
{
    internal VideoPlayer VideoPlayer = null!;
    internal GameObject VideoCanvas = null!;
    internal GameObject Preview = null!;

    protected override void Awake()
    {
        VideoCanvas.SetActive(false);
        StartCoroutine(WaitForPrepared());
    }

    private IEnumerator WaitForPrepared()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (!VideoPlayer.IsPrepared) continue;
            VideoCanvas.SetActive(true);
            yield return Wait.EndOfFrame;
            Preview.SetActive(false);
            yield break;
        }
    }
}
