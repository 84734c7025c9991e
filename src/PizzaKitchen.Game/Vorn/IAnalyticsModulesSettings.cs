namespace PizzaKitchen.Game.Vorn;

/// <summary>Whether the remote app document switches an analytics module on.</summary>
public interface IAnalyticsModulesSettings
{
    bool IsModuleActive(string moduleId);
}
