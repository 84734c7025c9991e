using Newtonsoft.Json;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Analytics.Iad;

/// <summary>
/// The receiver of the iOS search-ads attribution (unbound: only an iOS build has the native side
/// that calls <see cref="OnResult"/>); a parsed result is handed to <see cref="ProcessResult"/>, which does nothing.
/// </summary>
public class IadPluginHelper : Component, IInitializable
{
    public void Initialize() { }

    public void OnResult(string result)
    {
        IadData? data;
        try { data = JsonConvert.DeserializeObject<IadData>(result); }
        catch (JsonException e)
        {
            OnError(e.Message);
            return;
        }
        if (data == null) OnError("IadData is null after deserialization");
        else ProcessResult(data);
    }

    public void OnError(string error) => World.Log.Error("IadPlugin error: " + error);

    public void ProcessResult(IadData iadData) { }
}
