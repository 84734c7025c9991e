using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>A button per level: it loads the scene without the load screen and closes the panel.</summary>
public class ScenesDebugModule : AbstractDebugModule
{
    [Inject] private ILevelChanger _levelChanger = null!;

    public override string ModuleName => "Scenes";

    protected override void InitInner()
    {
        foreach (var level in EnumUtil.GetValues<LevelId>())
        {
            var l = level;
            CreateButton(level.ToString(), () =>
            {
                _levelChanger.StartLoadLevel(l, false);
                DebugPanel.SetState(false);
            });
        }
    }
}
