namespace Morva.LevelMapNS;

/// <summary>Darkens the map around a new feature's icon and points at it, until the player taps.</summary>
public sealed partial class LevelMapIconTurotial : UIPanel
{
    public enum CompletionCode
    {
        None = 0,
        Close = 1,
        ClickIcon = 2,
    }

    private const float kZoomSeconds = 0.25f;
    private const float kDialogFadeSeconds = 0.4f;
    private const float kDialogDrop = 3;

    /// <summary>The pointer's distance from the icon's centre, in half widths of the icon.</summary>
    private const float kPointerReach = 1.2f;

    private Node m_hintTransform;
    private Node m_arrowGameObject;
    private Node m_fingerGameObject;
    private DrawGroup m_maskSortingGroup;

    /// <summary>The window in the mask, which is also the area that counts as the icon.</summary>
    private Node m_maskTransform;

    private Label m_descLabel;
    private Node m_dialogTransform;
    private LevelMapEntryIcon m_icon;
    private bool m_needClick;

    public CompletionCode m_completionCode { get; private set; }

    /// <param name="icon">The icon to point at.</param>
    /// <param name="needClick">Only a tap on the icon ends the tutorial.</param>
    /// <param name="descKey">The term of the explanation; empty for none.</param>
    public void Show(LevelMapEntryIcon icon, bool needClick, string descKey)
    {
        m_icon = icon;
        m_needClick = needClick;
        m_fingerGameObject.SetActive(needClick);
        m_arrowGameObject.SetActive(!needClick);
        m_dialogTransform.SetActive(false);
        if (descKey != "")
        {
            UpdateDesc(descKey);
        }

        OpenPanel(instant: false);
        StartRoutine(ShowCo(withDialog: descKey != ""));
    }

    public void UpdateDesc(string key) => m_descLabel.Text = Translations.Get(key) ?? m_descLabel.Text;

    private IEnumerator<Wait> ShowCo(bool withDialog)
    {
        HidePointerAndMask();
        yield return Wait.Frame;
        yield return Wait.Until(() => m_state == State.Opened);

        var iconBounds = m_icon.GetBounds();
        yield return Wait.For(ZoomMaskTo(iconBounds.Center));
        if (withDialog)
        {
            ShowDialog(iconBounds.Center.Y - kDialogDrop);
        }

        PointAt(iconBounds);
        yield return Wait.Frame;
        yield return Wait.Frame;
        while ((m_completionCode = ReadTap()) == CompletionCode.None)
        {
            yield return Wait.Frame;
        }

        HidePointerAndMask();
        ClosePanel(instant: false);
    }

    private void HidePointerAndMask()
    {
        m_hintTransform.SetActive(false);
        m_maskSortingGroup.Node.SetActive(false);
    }

    private Tween ZoomMaskTo(Vector2 target)
    {
        m_backgroundCanvasGroup.Alpha = 0;
        m_maskSortingGroup.SortingOrder = m_canvas.SortingOrder - 1;
        m_maskSortingGroup.Node.SetActive(true);
        m_maskTransform.At(0, 0).Scaled(0.2f).TweenScale(1, kZoomSeconds);
        return m_maskTransform.TweenPosition(target, kZoomSeconds);
    }

    private void ShowDialog(float worldY)
    {
        m_dialogTransform.SetActive(true);
        m_dialogTransform.Position = m_dialogTransform.Position with { Y = worldY };
        var fade = m_dialogTransform.GetOrAdd<FadeGroup>();
        fade.Alpha = 0;
        fade.TweenAlpha(1, kDialogFadeSeconds);
    }

    /// <summary>The pointer stands on the icon's inner side, where there is room for it.</summary>
    private void PointAt(Rect iconBounds)
    {
        var inward = Node.ToLocal(iconBounds.Center).X > 0 ? -1 : 1;
        m_hintTransform.LocalScale = new Vector2(inward, 1);
        m_hintTransform.Position = iconBounds.Center + new Vector2(inward * kPointerReach * iconBounds.Extents.X, 0);
        m_hintTransform.SetActive(true);
    }

    private CompletionCode ReadTap()
    {
        if (!Input.IsHeld(MouseButton.Left) || m_canvas.Camera is not { } camera)
        {
            return CompletionCode.None;
        }

        if (m_maskTransform.WorldRect.Contains(camera.ScreenToWorld(Input.PointerPosition)))
        {
            return CompletionCode.ClickIcon;
        }

        return m_needClick ? CompletionCode.None : CompletionCode.Close;
    }
}
