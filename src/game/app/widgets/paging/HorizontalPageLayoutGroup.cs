/*
 * Drops children without a PageViewItem from the layout, then writes the parent's size into each
 * remaining page, both when members are placed and again every late update, so that pages follow a
 * view that changes size.
 */
namespace MrvGame;

/// <summary>
/// Gives every page the size of the visible area and sets them side by side. Other children are hidden.
/// </summary>
public sealed class HorizontalPageLayoutGroup : StackLayout
{
    private Vector2 ViewSize => Node.Parent!.Size;

    protected override void OnLateUpdate()
    {
        SizePages();
        base.OnLateUpdate();
    }

    protected override void PlaceMembers()
    {
        // FindAll builds a separate list, so Members can shrink inside the loop. Strangers must go
        // before SizePages, which expects a PageViewItem on every member.
        foreach (Node stranger in Members.FindAll(member => member.Find<PageViewItem>() == null))
        {
            stranger.SetActive(false);
            Members.Remove(stranger);
        }

        SizePages();
        FitContent = true;
        Node.Size = Node.Size with { Y = ViewSize.Y + Padding.Total.Y };
        base.PlaceMembers();
    }

    private void SizePages()
    {
        foreach (Node member in Members)
        {
            PageViewItem page = member.Get<PageViewItem>();
            page.minWidth = page.preferredWidth = ViewSize.X;
            page.minHeight = page.preferredHeight = ViewSize.Y;
            page.flexibleWidth = page.flexibleHeight = 1;
            member.Size = new Vector2(page.preferredWidth, page.preferredHeight);
        }
    }
}
