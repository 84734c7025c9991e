using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Media;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Utils.Files;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>
/// A view playing a cached video: the player is prepared half a second (unscaled) after the show,
/// its picture appears once prepared; the end or an error (this build has no decoder) hides the player.
/// </summary>
public abstract class AbstractCrosspromoVideoView : AbstractAdTypeSingleView
{
    public const float PrepareDelay = 0.5f;

    [Inject] private IDebugService _debugService = null!;
    [Inject] private FileManager _fileManager = null!;
    internal VideoPlayer Player = null!;
    internal SpriteRenderer Picture = null!;
    private bool _subscribed;

    /// <summary>The second argument is the video's path in the cache folder.</summary>
    public override void Show(object[] args)
    {
        base.Show(args);
        Player.Url = Path.Combine(_fileManager.CacheFolderPath, (string)args[1]);
        Picture.Enabled = false;
        Subscribe(true);
        StartCoroutine(PrepareLater());
    }

    private IEnumerator PrepareLater()
    {
        yield return Wait.SecondsRealtime(PrepareDelay);
        Player.Prepare();
    }

    protected virtual void PrepareCompletedHandler()
    {
        Picture.Enabled = true;
        Player.Play();
    }

    protected virtual void EndVideoHandler()
    {
        _debugService.Log(DebugTags.ADS, $"VORN {AdType} video ended:", Color.Red);
        PlayerHide();
    }

    protected virtual void ErrorVideoHandler(string message)
    {
        _debugService.Log(DebugTags.ADS, $"VORN {AdType} video error: {message}", Color.Red);
        PlayerHide();
    }

    /// <summary>Stops the player and takes its picture away.</summary>
    public virtual void PlayerHide()
    {
        Subscribe(false);
        Player.Stop();
        Picture.Sprite = null;
    }

    private void Subscribe(bool on)
    {
        if (_subscribed == on) return;
        _subscribed = on;
        if (on)
        {
            Player.PrepareCompleted += PrepareCompletedHandler;
            Player.LoopPointReached += EndVideoHandler;
            Player.ErrorReceived += ErrorVideoHandler;
        }
        else
        {
            Player.PrepareCompleted -= PrepareCompletedHandler;
            Player.LoopPointReached -= EndVideoHandler;
            Player.ErrorReceived -= ErrorVideoHandler;
        }
    }
}
