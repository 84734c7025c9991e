using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Logo;

/// <summary>
/// The controller of the first scene. For now it shows the logo for <see cref="LogoShowTime"/> and
/// then asks for the main menu behind the load screen; the start windows (age, consent, terms) come later.
/// </summary>
public sealed class LogoController : LevelSceneController
{
    public const float LogoShowTime = 2f;

    protected override void Start() => StartCoroutine(MoveOn());

    private IEnumerator MoveOn()
    {
        yield return Wait.Seconds(LogoShowTime);
        LevelChanger.StartLoadLevel(LevelId.MainMenu, withLoadScreen: true);
    }
}
