/*
 * Builds the goal banner as a sheet, with both goal pictures, the description and the video
 * button. The banner and the pictures carry their own "In" clips; TargetInfoPanel follows the
 * banner's clip to learn when the entrance is over. A click handler on the root lets a tap
 * anywhere on the sheet go on.
 */
namespace Morva.BubbleGameNS;

public sealed partial class TargetInfoPanel
{
    public static TargetInfoPanel Create() => Kit.Sheet<TargetInfoPanel>((panel, sheet) =>
    {
        sheet.Dim.Color = Color.White;
        sheet.Backdrop.Get<FadeGroup>().Alpha = 0.55f;
        sheet.Root.Add<PointerTrigger>().Clicked += _ => panel.OnPointerClick();

        var banner = sheet.Content.AddChild("Banner").Stretched();
        var frame = banner.Frame("Goal_Title");
        var row = frame.Body.Row(spacing: 20);
        var picture = row.Area(250, 230);
        picture.Shine(340, Color.Hex(0xffc53d));
        // Both pictures take the same place; OnStart hides them and AnimationCo shows the one that
        // fits the level.
        panel.m_bubbleAnimator = Springing(picture.BubbleHeap(220));
        panel.m_gemAnimator = Springing(picture.Gem(220));
        panel.m_descLabel = row.Text(default, TextStyles.Heading.Sized(72), 470, 220);

        var video = frame.Node.Button("Free", Tone.Gold, 560, icon: "kit/video").Named("VideoButton");
        video.Content.Picture("items/add5_bubbles", 120);
        panel.m_videoButton = video.Pinned(Anchor.Bottom, 0, -70).Floating().Breathing();
        panel.m_videoPage = RewardVideos.kMainPage;

        // The banner enters from -1100 and leaves towards 500, so it keeps moving the same way
        // across the screen.
        var slide = new Clip("In", 0.5f).OffsetX(banner, (0, -1100), (0.5f, 0, Ease.OutBack));
        panel.m_inAnimator = banner.Add(new StateAnimator { Clips = [slide], Default = slide.Name });
        sheet.Hide.OffsetX(banner, (0, 0), (Sheet.kHideDuration, 500, Ease.InQuad));
        panel.m_panelSkin = sheet.Skinned();
    });

    /// <summary>
    /// The picture grows from nothing while turning back from 60 degrees, over half a second.
    /// </summary>
    private static StateAnimator Springing(Node picture)
    {
        var spring = new Clip("In", 0.5f)
            .Scale(picture, (0, 0), (0.5f, 1, Ease.OutBack))
            .Rotation(picture, (0, 60), (0.5f, 0, Ease.OutBack));
        return picture.Add(new StateAnimator { Clips = [spring], Default = spring.Name });
    }
}
