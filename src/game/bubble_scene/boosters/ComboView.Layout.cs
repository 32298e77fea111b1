/*
 * Builds the popup hidden, with its picture, rays and caption under one body, so that the two
 * clips can scale and fade them together. ComboCo plays the clips by the names Show and Hide,
 * which must match.
 */
namespace Morva.BubbleGameNS;

public sealed partial class ComboView
{
    public static ComboView Create()
    {
        var view = new Node("ComboPopup").Pinned(Anchor.Top, 1.6f, -0.55f).Hidden().Add<ComboView>();
        // In order of the count, without gaps, since ShowCombo takes combo - kLowestCombo as the
        // index: combo 4 finds the third picture.
        view.m_comboCountSprits =
        [
            Sprite.Load("hud/combo_2"),
            Sprite.Load("hud/combo_3"),
            Sprite.Load("hud/combo_4"),
            Sprite.Load("hud/combo_5"),
            Sprite.Load("hud/combo_6"),
        ];

        var body = view.Node.AddChild("Body");
        var fade = body.Add<FadeGroup>();
        var rays = body.Sunburst(1.8f).Node;
        view.m_comboValueRenderer = body.Art(view.m_comboCountSprits[0]).At(0, -0.14f).Scaled(0.85f);
        body.Number("Caption", 0.3f).Saying("Combo").At(0, 0.34f).Sized(1.4f, 0.4f);

        view.m_animator = view.Node.Add(new StateAnimator
        {
            Clips =
            [
                new Clip("Show", 0.45f)
                    .Scale(body, (0, 0.3f), (0.28f, 1, Ease.OutBack))
                    .Rotation(body, (0, -20), (0.35f, 6, Ease.OutBack))
                    .Rotation(rays, (0, 0), (0.45f, -40, Ease.OutQuad))
                    .Alpha(fade, (0, 0), (0.08f, 1)),
                new Clip("Hide", 0.2f).Scale(body, (0, 1), (0.2f, 1.25f)).Alpha(fade, (0, 1), (0.2f, 0)),
            ],
        });
        return view;
    }
}
