using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Utils.Device;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>Its object exists on screen only in debug builds.</summary>
public class DebugBuildObject : Component
{
    protected override void Awake() => GameObject.SetActive(AppInfo.IsDebugBuild);
}
