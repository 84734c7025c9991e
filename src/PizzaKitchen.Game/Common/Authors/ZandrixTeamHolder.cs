using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Network;
using PizzaKitchen.Game.Common.Utils.Files;

namespace PizzaKitchen.Game.Common.Authors;

/// <summary>
/// The team of the studio that makes this app, looked up once at its initialize step: the first
/// team (in file order) listing this app's identifier, exactly. It decides the support address;
/// without the data or a team the studio's general address is used.
/// </summary>
public class ZandrixTeamHolder : IInitializable
{
    public const string ZandrixConfigName = "Zandrix";
    public const string DefaultSupportEmail = ServicesIds.DefaultSupportEmail;
    public const string SupportEmailFormat = ServicesIds.SupportEmailFormat;

    [Inject] private FileManager _fileManager = null!;

    /// <summary>The identifier looked up; this app's unless a test gives another.</summary>
    internal string BundleId { get; set; } = ServicesIds.BundleId;

    public ZandrixTeamData? TeamData { get; private set; }
    public ZandrixApplicationData? ApplicationData { get; private set; }

    public void Initialize()
    {
        var data = _fileManager.LoadFromResources<ZandrixData>(ZandrixConfigName);
        Find(data, BundleId);
    }

    /// <summary>Sets the team and the application of <paramref name="bundleId"/> in <paramref name="data"/> (none when absent).</summary>
    internal void Find(ZandrixData? data, string bundleId)
    {
        TeamData = data?.Teams.FirstOrDefault(t => t.Applications.Any(a => a.BundleIds.Contains(bundleId, StringComparer.Ordinal)));
        ApplicationData = TeamData?.Applications.First(a => a.BundleIds.Contains(bundleId, StringComparer.Ordinal));
    }

    public string GetSupportEmail() => TeamData != null ? string.Format(SupportEmailFormat, TeamData.Tag) : DefaultSupportEmail;
}
