using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Advertisment;

/// <summary>
/// What a placement that waits for the ad it showed uses: it goes on at the next close of any ad,
/// at that show's failure to open, or when <see cref="ShowTimeout"/> unscaled seconds pass without
/// the ad showing (a network that never answers the show). It goes on once.
/// </summary>
public static class NextAdClose
{
    public const float ShowTimeout = 5f;

    /// <summary>Runs <paramref name="then"/> once the ad shown after this call is done with; the time-out runs on <paramref name="owner"/>.</summary>
    public static Waiting Wait(AdvertismentController ads, Component owner, Action then) => new(ads, owner, then);

    public sealed class Waiting
    {
        private readonly AdvertismentController _ads;
        private Action? _then;
        private bool _showed;
        private Routine? _timeout;

        internal Waiting(AdvertismentController ads, Component owner, Action then)
        {
            _ads = ads;
            _then = then;
            ads.OnClosed += Closed;
            ads.OnShowed += Showed;
            ads.OnFailedShowed += FailedShowed;
            _timeout = owner.StartCoroutine(TimeoutYield());
        }

        private System.Collections.IEnumerator TimeoutYield()
        {
            yield return Engine.Wait.SecondsRealtime(ShowTimeout);
            _timeout = null;
            if (!_showed) Done(run: true);
        }

        public bool IsWaiting => _then != null;

        /// <summary>Stops waiting without going on.</summary>
        public void Cancel() => Done(run: false);

        private void Closed(string id, AdType adType) => Done(run: true);

        private void Showed(string id, AdType adType, string tag) => _showed = true;

        private void FailedShowed(string id, AdType adType) => Done(run: true);

        private void Done(bool run)
        {
            var then = _then;
            if (then == null) return;
            _then = null;
            _ads.OnClosed -= Closed;
            _ads.OnShowed -= Showed;
            _ads.OnFailedShowed -= FailedShowed;
            _timeout?.Stop();
            _timeout = null;
            if (run) then();
        }
    }
}
