/*
 * Runs the spreadsheet loader against a scripted local server and checks what it hands back: a
 * parsed sheet with its name, or an error code. The Load helper starts the loader as a coroutine
 * in a headless world and ticks that world until one of the two callbacks fires, which fills an
 * Outcome. Tests differ in the scripted reply, the address or the names they pass in. The case
 * without a usable address steps the routine by hand, since it must end before any waiting.
 */
using System.Net;
using System.Net.Sockets;
using System.Web;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Common.Utils.Spreadsheets;

namespace PizzaKitchen.Game.Tests.Common.Utils.Spreadsheets;

public class SpreadsheetLoaderTests
{
    /// <summary>
    /// Holds one column and two rows; the second row has a null cell, which has to survive parsing
    /// as null.
    /// </summary>
    private const string Sheet = """{"version":"0.6","reqId":"0","status":"ok","sig":"1","table":{"cols":[{"id":"A","label":"Key","type":"string"}],"rows":[{"c":[{"v":"Exit.Body","f":null}]},{"c":[null]}]}}""";
    // A held answer runs into the short time-out; every other answer comes well within the long one, however busy the machine.
    private static readonly TimeSpan ShortTimeout = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Empty on purpose: a coroutine is started on a component, and this one only serves as its
    /// owner.
    /// </summary>
    private sealed class Runner : Component;

    private sealed record Outcome(string? Name, Spreadsheet? Sheet, string? Error);

    /// <summary>Loads one sheet from the server (or from <paramref name="baseAddress"/>) and waits for the answer.</summary>
    private static Outcome Load(Reply? reply, string id = "doc", string name = "Texts", string? baseAddress = null, ScriptedConfigServer? server = null)
    {
        // A server is created, and disposed at the end, only if the caller passed none. A passed
        // server stays with the caller, who can still read its Requests after this method returns.
        using var own = server == null ? new ScriptedConfigServer() : null;
        var s = server ?? own!;
        if (reply != null) s.Otherwise(reply);
        using var host = new HeadlessHost();
        // Only a held reply is meant to run out of time, so it alone gets the one-second limit and
        // keeps the test quick.
        var timeout = reply is Reply.Hold ? ShortTimeout : LongTimeout;
        var settings = new SpreadsheetImporterSettings { BaseAddress = baseAddress ?? s.BaseUrl, Timeout = timeout, MaxBodyBytes = 1024 * 1024 };
        Outcome? outcome = null;
        var runner = host.World.CreateObject("Runner").AddComponent<Runner>();
        runner.StartCoroutine(new SpreadsheetLoader(host.World, settings).Load(id, name,
            (n, sheet) => outcome = new Outcome(n, sheet, null), code => outcome = new Outcome(null, null, code)));
        // The callbacks run while the host ticks. The 20-second limit exceeds both request
        // time-outs, so a request that times out can still report its error here.
        host.TickUntil(() => outcome != null, realSeconds: 20);
        return outcome!;
    }

    /// <summary>
    /// The third value is the expected error code, with null meaning that the sheet must arrive.
    /// Missing markers give FormatError, markers around unusable JSON give DeserializeError, and
    /// failures of the transfer itself give LoadError.
    /// </summary>
    public static TheoryData<string, Reply, string?> Answers => new()
    {
        { "text before the marker, the object, blanks after", Reply.Ok("/*O_o*/\ngoogle.visualization.Query.setResponse(" + Sheet + ");  \n"), null },
        { "no markers (a sign-in page)", Reply.Ok("<html>Sign in</html>"), Errors.FormatError },
        { "bad JSON between the markers", Reply.Ok("setResponse({\"table\": [1,);"), Errors.DeserializeError },
        { "JSON null between the markers", Reply.Ok("setResponse(null);"), Errors.DeserializeError },
        { "404", Reply.Status(404), Errors.LoadError },
        { "500", Reply.Status(500), Errors.LoadError },
        { "reset", Reply.Reset, Errors.LoadError },
        { "no answer within the time-out", Reply.Held("setResponse(" + Sheet + ");"), Errors.LoadError },
        { "a body over 1 MB", Reply.Huge(), Errors.LoadError },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_answer_gives_the_sheet_or_its_error_code(string what, Reply reply, string? error)
    {
        var outcome = Load(reply);
        Assert.True(error == outcome.Error, $"{what}: expected {error ?? "the sheet"}, got {outcome.Error ?? "the sheet"}");
        if (error != null) return;
        Assert.Equal("Texts", outcome.Name);
        Assert.Equal("Key", outcome.Sheet!.Table!.Cols[0].Label);
        Assert.Equal("Exit.Body", outcome.Sheet.Table.Rows[0].C[0]!.V);
        Assert.Null(outcome.Sheet.Table.Rows[1].C[0]);
    }

    [Fact]
    public void A_refused_connection_is_error_01()
    {
        // Port 0 lets the system pick a free port. The number must be read before Stop; afterwards
        // nothing listens there and a connection is refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        int port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        Assert.Equal(Errors.LoadError, Load(null, baseAddress: $"http://127.0.0.1:{port}").Error);
    }

    [Theory]
    [InlineData("")]
    [InlineData("http://example.com")]
    [InlineData("https://example.com/?q=1")]
    public void Without_a_usable_base_address_it_is_error_01_at_once_and_nothing_is_asked(string baseAddress)
    {
        using var server = new ScriptedConfigServer();
        using var host = new HeadlessHost();
        string? error = null;
        var loader = new SpreadsheetLoader(host.World, new SpreadsheetImporterSettings { BaseAddress = baseAddress });
        var routine = loader.Load("doc", "Texts", (_, _) => { }, code => error = code);
        // A first MoveNext that returns false means the routine ended without yielding, so the
        // error is reported within this very call and no host tick is needed. The inputs are an
        // empty address, plain http to an outside host, and an address that already has a query.
        Assert.False(routine.MoveNext());
        Assert.Equal(Errors.LoadError, error);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void The_id_and_the_sheet_name_arrive_as_one_value_each()
    {
        using var server = new ScriptedConfigServer();
        var outcome = Load(Reply.Ok("setResponse(" + Sheet + ");"), id: "x/y?z", name: "a&b#c", server: server);
        Assert.Equal("a&b#c", outcome.Name);
        // A recorded request starts with the method and a space, so the target begins after the
        // first space. Single also fails if the loader asked more than once.
        var target = server.Requests.Single()[(server.Requests.Single().IndexOf(' ') + 1)..];
        var uri = new Uri("http://host" + target);
        // The slash and question mark in the id must stay escaped, or "x/y?z" would add a path
        // segment and start the query early.
        Assert.Equal("/spreadsheets/d/x%2Fy%3Fz/gviz/tq", uri.AbsolutePath);
        var query = HttpUtility.ParseQueryString(uri.Query);
        Assert.Equal(("out:json", "a&b#c"), (query["tqx"], query["sheet"]));
        // An unescaped "&" in "a&b#c" would split off a further parameter, and an unescaped "#"
        // would cut the rest away as a fragment.
        Assert.Equal(2, query.Count);
    }

    [Theory]
    [InlineData("01", "Ошибка загрузки Google таблицы, возможно нет интернета, неверная ссылка или нет доступа к файлу")]
    [InlineData("03", "Ошибка десериализации Google таблицы")]
    [InlineData("04", "error code not found")]
    public void Error_codes_have_their_texts(string code, string text) => Assert.Equal(text, Errors.GetErrorText(code));
}
