using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Ui.Pages;

namespace PizzaKitchen.Game.Gameplay.MainMenu;

/// <summary>
/// The title page: the heroine and her companion walk in from the sides, the title drops in from
/// above, the buttons grow; leaving, all of it goes back out and the background dims.
/// </summary>
public class MainMenuMainPage : Page
{
    /// <summary>Taken off the show and hide times for the moves, so they end before the page does.</summary>
    public const float MoveTimeMargin = 0.3f;
    public const float DimmerFadeTime = 0.5f;
    public const float DimmedAlpha = 0.5f;
    public const float TitleShowDelay = 0.3f, AppNameShowDelay = 0.15f;
    public const float TitleHideDelay = 0.15f, AppNameHideDelay = 0.3f;

    [Inject] private BaseEventsSender _baseEventsSender = null!;

    // Scene data.
    public Transform? Title { get; set; }
    public Transform? AppName { get; set; }
    public Transform? HeaderHideWP { get; set; }
    public Transform? Grolm { get; set; }
    public Transform? Zurla { get; set; }
    public Transform? GrolmHidePoint { get; set; }
    public Transform? ZurlaHidePoint { get; set; }
    public List<Transform> UiButtons { get; } = new();
    public SpriteRenderer? UiBlackScreen { get; set; }
    public Ease ShowEase { get; set; } = Ease.OutBack;
    public Ease HideEase { get; set; } = Ease.InBack;

    /// <summary>Everything comes in; the greeting of the page follows the show.</summary>
    public override float Show()
    {
        _baseEventsSender.FunnelsEventsGroup.StartScreen(LevelId.MainMenu);
        float seconds = base.Show();
        float t = ShowTime - MoveTimeMargin;
        UiBlackScreen?.SetAlpha(0f, DimmerFadeTime);
        foreach (var character in new[] { Grolm, Zurla })
        {
            if (character == null || !IsNotZero(character.LocalPosition.X)) continue;
            character.LocalMoveX(0f, t).SetEase(Ease.OutCubic).OnStart(() => character.GameObject.SetActive(true));
        }
        if (Title != null && IsNotZero(Title.LocalPosition.Y)) Title.LocalMoveY(0f, t).SetEase(ShowEase).SetDelay(TitleShowDelay);
        if (AppName != null && IsNotZero(AppName.LocalPosition.Y)) AppName.LocalMoveY(0f, t).SetEase(ShowEase).SetDelay(AppNameShowDelay);
        foreach (var button in UiButtons) button.ScaleTo(1f, t);
        return seconds;
    }

    /// <summary>Everything goes out and the background dims; the page switches off at the end.</summary>
    public override float Hide()
    {
        float seconds = base.Hide();
        float t = HideTime - MoveTimeMargin;
        UiBlackScreen?.SetAlpha(DimmedAlpha, DimmerFadeTime);
        HideCharacter(Grolm, GrolmHidePoint, t);
        HideCharacter(Zurla, ZurlaHidePoint, t);
        if (HeaderHideWP != null)
        {
            float y = HeaderHideWP.LocalPosition.Y;
            if (Title != null && Title.LocalPosition.Y != y) Title.LocalMoveY(y, t).SetEase(HideEase).SetDelay(TitleHideDelay);
            if (AppName != null && AppName.LocalPosition.Y != y) AppName.LocalMoveY(y, t).SetEase(HideEase).SetDelay(AppNameHideDelay);
        }
        foreach (var button in UiButtons) button.ScaleTo(0f, t);
        return seconds;
    }

    /// <summary>The hidden state at once; the page object stays active.</summary>
    public void HideMomentary()
    {
        UiBlackScreen?.SetAlpha(DimmedAlpha);
        foreach (var (character, point) in new[] { (Grolm, GrolmHidePoint), (Zurla, ZurlaHidePoint) })
        {
            if (character == null || point == null || character.LocalPosition.X == point.LocalPosition.X) continue;
            character.LocalPosition = character.LocalPosition with { X = point.LocalPosition.X };
            character.GameObject.SetActive(false);
        }
        if (HeaderHideWP != null)
        {
            if (Title != null) Title.LocalPosition = Title.LocalPosition with { Y = HeaderHideWP.LocalPosition.Y };
            if (AppName != null) AppName.LocalPosition = AppName.LocalPosition with { Y = HeaderHideWP.LocalPosition.Y };
        }
        foreach (var t in UiButtons.Concat(PageObjects)) t.LocalScale = Vector3.Zero;
    }

    private void HideCharacter(Transform? character, Transform? point, float time)
    {
        if (character == null || point == null || character.LocalPosition.X == point.LocalPosition.X) return;
        character.LocalMoveX(point.LocalPosition.X, time).SetEase(HideEase).OnComplete(() => character.GameObject.SetActive(false));
    }

    private static bool IsNotZero(float value) => MathF.Abs(value) > float.Epsilon;
}
