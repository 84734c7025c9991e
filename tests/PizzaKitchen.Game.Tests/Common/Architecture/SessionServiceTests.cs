/*
 * Checks the session service's two answers, whether this is a first launch and whether to show the
 * rating reminder, against a full start of the app on a temporary folder. The rating source is
 * asked while the run is constructed, after the saves are loaded, so a test sets up both
 * beforehand. A separate check pins the JSON keys of records derived from AbstractData.
 */
using Newtonsoft.Json;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Tests.Common.Architecture;

public class SessionServiceTests : IDisposable
{
    private readonly AppFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private sealed class RateSource(bool opened) : IRateByPushSource
    {
        public int Asked { get; private set; }

        public bool GetOpenedWithRateByPush()
        {
            Asked++;
            return opened;
        }
    }

    // Whether a rating source is bound, what it answers, and the two first answers of NeedToShowRateByPush.
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void The_rating_reminder_is_asked_once_at_start_and_shown_at_most_once(bool bound, bool opened, bool firstAnswer)
    {
        // Without a bound source the run falls back to the game's own binding, which has to answer
        // false here.
        var source = bound ? new RateSource(opened) : null;
        using var run = _folder.Run(source);

        Assert.Equal(opened, run.Session.OpenedWithRateByPush);
        Assert.Equal(firstAnswer, run.Session.NeedToShowRateByPush());
        Assert.False(run.Session.NeedToShowRateByPush());
        // Showing the reminder uses up NeedToShowRateByPush but leaves OpenedWithRateByPush as it
        // was, so other readers can still tell how the app was opened.
        Assert.Equal(opened, run.Session.OpenedWithRateByPush);
        if (source != null) Assert.Equal(1, source.Asked);
    }

    [Fact]
    public void The_session_is_decided_after_the_saves_are_loaded_whatever_the_binding_order()
    {
        // The run binds the session service before the saves service; a record already marking
        // the start must still be seen by the session step.
        _folder.WriteStored(SavesService.SaveFileName, JsonConvert.SerializeObject(new SavesData { AppStarted = true }));
        using var run = _folder.Run();
        Assert.False(run.Session.IsFirstLaunch);
        Assert.True(run.Saves.AppStarted);
    }

    [Fact]
    public void Records_of_the_id_and_description_kind_keep_their_keys()
    {
        var json = JsonConvert.SerializeObject(new Sample(7, "seven"));
        Assert.Equal("{\"_id\":7,\"_description\":\"seven\"}", json);
        // Reads different values than were written above, so reading is checked on its own.
        var back = JsonConvert.DeserializeObject<Sample>("{\"_id\":3,\"_description\":\"three\"}")!;
        Assert.Equal((3, "three"), (back.Id, back.Description));
    }

    private sealed class Sample : AbstractData
    {
        /// <summary>
        /// Makes Json.NET create an empty object and fill it by key, as "_id" and "_description"
        /// don't match the parameter names of the other constructor.
        /// </summary>
        [JsonConstructor]
        private Sample()
        {
        }

        public Sample(int id, string description) : base(id, description)
        {
        }
    }
}
