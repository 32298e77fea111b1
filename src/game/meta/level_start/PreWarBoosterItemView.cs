namespace Morva.PreWarBoosterNS;

/// <summary>
/// One booster that can be switched on before a level. It shows its stock, or a check mark when it is on.
/// </summary>
public sealed partial class PreWarBoosterItemView : Component
{
    public GameItem gameItem;
    public Node lockedStateGameObject;
    public Node iconStateGameObject;
    public Node stockGameObject;
    public Label stockLabel;
    public Image checkedImage;
    public Button button;
    public Sprite permanentCheckedSprite;

    /// <summary>Granted by a video: it costs no stock and cannot be switched off.</summary>
    public bool isPermanentChecked { get; private set; }

    public bool IsChecked => checkedImage.Node.ActiveSelf || isPermanentChecked;

    public void UpdateBoosterItemView(bool isUnlock)
    {
        iconStateGameObject.SetActive(isUnlock);
        lockedStateGameObject.SetActive(!isUnlock);
        button.Interactable = isUnlock;
        if (isUnlock)
        {
            UpdateStockCount();
            ShowCheck(IsChecked);
        }
    }

    public void UpdateStockCount() => stockLabel.Text = gameItem.value > 0 ? $"{gameItem.value}" : "+";

    public void SetCheck(bool isChecked)
    {
        if (!isPermanentChecked)
        {
            ShowCheck(isChecked);
        }
    }

    /// <summary>
    /// Ticks the booster, or unticks it, when the player has one to take or it is already on. Otherwise it changes
    /// nothing and answers false: the player has none and is to be offered some.
    /// </summary>
    public bool ToggleIfInStock()
    {
        if (!IsChecked && gameItem.value <= 0)
        {
            return false;
        }

        SetCheck(!IsChecked);
        return true;
    }

    public void SetPermanentChecked()
    {
        isPermanentChecked = true;
        checkedImage.Sprite = permanentCheckedSprite;
        ShowCheck(true);
    }

    protected override void OnCreate() => checkedImage.Node.SetActive(false);

    private void ShowCheck(bool isChecked)
    {
        stockGameObject.SetActive(!isChecked);
        checkedImage.Node.SetActive(isChecked);
    }
}
