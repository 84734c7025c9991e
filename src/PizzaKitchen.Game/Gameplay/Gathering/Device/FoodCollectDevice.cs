using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Previews;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Gathering.Device;

/// <summary>
/// The ingredient device: the cycle's pizza by name and from above, the icons of what is to be
/// gathered in rows, the ingredients this pizza brings in slots whose locks open, and the connect
/// button that goes on. Every <see cref="Init"/> clears what the one before made.
/// </summary>
public class FoodCollectDevice : Component
{
    public const string PizzaNameKeyPrefix = "GamePlay.PizzaName.";

    [Inject] private ILocalizationController _localizationController = null!;
    [Inject] private CycleController _cycleController = null!;
    [Inject] private PizzaConfigManager _pizzaConfigManager = null!;

    private Action? _clickButtonCalback;
    private Vector3 _currentIngridientPosition;
    private int _currentXcounter, _currentYcounter;
    private PizzaId _selectedPizzaId;
    private PizzaPreview? _pizzaPreview;
    private readonly List<IngridientPreview> _ingridientPreviews = new();

    // Scene data.
    internal TextLabel? PizzaNameLabel;
    internal Transform PizzaPreviewWp = null!;
    /// <summary>The first icon sits at its origin.</summary>
    internal Transform FirstIngridientWp = null!;
    internal AbstractExtendedButton? BtnConnect;
    /// <summary>The step between columns (x) and rows (y), in the units of the first icon's parent.</summary>
    internal Vector2 NextIngridientOffset = Vector2.One;
    /// <summary>The largest column index of a row: a row holds one more icon than this.</summary>
    internal int IngridientCountToOverflow;
    public List<NewItemSlot> NewItemSlots { get; } = new();
    /// <summary>
    /// The rows the grid's area holds (0: no centring). A list that fills fewer moves the grid's
    /// point down by half the rows it leaves empty, so the icons stand in the middle of the area.
    /// </summary>
    internal int GridRows;

    private Vector3? _gridTop;

    public PizzaId SelectedPizzaId => _selectedPizzaId;
    public PizzaPreview? PizzaPreview => _pizzaPreview;
    public IReadOnlyList<IngridientPreview> IngridientPreviews => _ingridientPreviews;
    public AbstractExtendedButton? ConnectButton => BtnConnect;

    /// <summary>Fills the device for the current cycle's pizza; the connect button will run <paramref name="clickCallback"/>.</summary>
    public void Init(Action clickCallback)
    {
        if (_pizzaPreview != null) Destroy(_pizzaPreview.GameObject);
        _pizzaPreview = null;
        foreach (var icon in _ingridientPreviews) Destroy(icon.GameObject);
        _ingridientPreviews.Clear();
        _selectedPizzaId = _cycleController.CurrentCycle.SelectedPizzaId;
        _currentIngridientPosition.Z = 0f;
        if (PizzaNameLabel != null)
        {
            var text = _localizationController.GetText(PizzaNameKeyPrefix + _selectedPizzaId);
            PizzaNameLabel.Text = _localizationController.IsArabic ? text.FixArabicString() : text;
        }
        _pizzaPreview = PizzaPreviewFactory.GetPizzaPreview(_selectedPizzaId, PizzaPreviewTypeId.Orthographic, PizzaPreviewWp);
        ResetSlots();
        FillNewIngridients();
        LayOutIngridients(_pizzaConfigManager.GetPizzasIngridientIds(_selectedPizzaId, GameActionId.FoodCollection));
        _clickButtonCalback = clickCallback;
        BtnConnect?.Init(ButtonCollectClickHandler);
    }

    /// <summary>The connect button's click: the action <see cref="Init"/> was given, if any.</summary>
    public void ButtonCollectClickHandler() => _clickButtonCalback?.Invoke();

    private void ResetSlots()
    {
        foreach (var slot in NewItemSlots)
        {
            slot.GameObject.SetActive(false);
            slot.Refresh();
            if (slot.IngridientPreview != null) Destroy(slot.IngridientPreview.GameObject);
            slot.IngridientPreview = null;
        }
    }

    // An id's slot is the place of its first mention; a repeated id keeps the icon it already has,
    // and an id beyond the last slot is left out with a log line.
    private void FillNewIngridients()
    {
        var ids = _pizzaConfigManager.GetNewPizzasIngridientIds(_selectedPizzaId);
        for (int i = 0; i < ids.Count; i++)
        {
            int index = ids.IndexOf(ids[i]);
            if (index != i) continue;
            if (index >= NewItemSlots.Count)
            {
                World.Log.Warning($"{nameof(FoodCollectDevice)}: {_selectedPizzaId} brings {ids[i]} but the device has {NewItemSlots.Count} slots; it is not shown.");
                continue;
            }
            var slot = NewItemSlots[index];
            slot.GameObject.SetActive(true);
            slot.PlayUnlockAnimation();
            slot.IngridientPreview = IngridientPreviewFactory.GetIngridientPreview(ids[i], IngridientPreviewTypeId.DeviceIcon, slot.IngridientWp);
        }
    }

    /// <summary>Adds an icon for each id, row by row from the grid's origin (the first row from column 0).</summary>
    internal void LayOutIngridients(IEnumerable<IngridientId> ids)
    {
        _currentXcounter = 0;
        _currentYcounter = 0;
        foreach (var id in ids)
        {
            _currentIngridientPosition.X = NextIngridientOffset.X * _currentXcounter;
            _currentIngridientPosition.Y = NextIngridientOffset.Y * _currentYcounter;
            var icon = IngridientPreviewFactory.GetIngridientPreview(id, IngridientPreviewTypeId.DeviceIcon, FirstIngridientWp)?.Init();
            if (icon != null)
            {
                _ingridientPreviews.Add(icon);
                icon.Transform.LocalPosition = _currentIngridientPosition;
            }
            _currentXcounter++;
            if (_currentXcounter <= IngridientCountToOverflow) continue;
            _currentXcounter = 0;
            _currentYcounter++;
        }
        CentreGrid(_currentYcounter + (_currentXcounter > 0 ? 1 : 0));
    }

    private void CentreGrid(int rows)
    {
        if (GridRows <= 0) return;
        var top = _gridTop ??= FirstIngridientWp.LocalPosition;
        float empty = Math.Max(0, GridRows - rows);
        FirstIngridientWp.LocalPosition = top with { Y = top.Y + empty * 0.5f * NextIngridientOffset.Y * FirstIngridientWp.LocalScale.Y };
    }
}
