namespace PizzaKitchen.Game.Ui.Carousel;

/// <summary>Switches off the cards far from the centre, so only those that can be seen are drawn.</summary>
public sealed class PageVisCuller
{
    /// <summary>A card is on exactly while its world x lies strictly within this of the centre.</summary>
    public const float VisRadius = 16.5f;

    private bool _actived = true;
    private bool _inited;
    private IReadOnlyList<BaseForm> _forms = [];

    public void Init(IReadOnlyList<BaseForm> forms)
    {
        _forms = forms;
        _inited = true;
    }

    public void SetActive(bool newStatus) => _actived = newStatus;

    public void Tick()
    {
        if (!_inited || !_actived) return;
        foreach (var form in _forms)
        {
            float x = form.Pos.X;
            form.GameObject.SetActive(x > -VisRadius && x < VisRadius);
        }
    }

    public void SwitchAllForms(bool newStatus)
    {
        if (!_inited || !_actived) return;
        foreach (var form in _forms) form.GameObject.SetActive(newStatus);
    }
}
