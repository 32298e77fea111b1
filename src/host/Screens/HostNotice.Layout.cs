/*
 * Builds the notice's dialog from a page's title, picture and text; its one button leaves through
 * Dismiss, as Escape does.
 */
namespace Morva.Host;

public sealed partial class HostNotice
{
    private static HostNotice Create(Page page)
    {
        var notice = new HostNotice();
        var body = notice.BuildDialog(page.Title);
        body.Hero(page.Picture, 260);
        body.Paragraph(page.Text, TextStyles.Body.Sized(40));
        body.Button("Ok").Named("NoticeOkButton").Clicked += notice.Dismiss;
        return notice;
    }
}
