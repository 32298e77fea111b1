/*
 * Lays out both faces of the rating popup, the stars and the feedback request, as two columns in
 * one body, and hands their nodes and buttons to the panel, which shows one column at a time.
 */
using Morva.RateRequestNS;

namespace Morva;

public sealed partial class RateRequestPanel
{
    public static RateRequestPanel Create() => Kit.Popup<RateRequestPanel>("Rate_Title", (panel, popup) =>
    {
        popup.Topper("dog/portrait_happy", 380, shines: true);

        Node rate = panel.m_rateSection = popup.Body.Column(40);
        rate.Paragraph("Rate_Question", width: 700);
        panel.m_starBar = RateStarBar.Create(rate.Well());
        panel.m_rateButton = rate.Button("Rate_Submit").Named("RateButton");

        Node feedback = panel.m_feedbackSection = popup.Body.Column().Hidden();
        feedback.Hero("app/letter", 240);
        feedback.Paragraph("Rate_FeedbackRequest");
        panel.m_feedBackButton = feedback.Button("Rate_Feedback", Tone.Blue, 560, icon: "mail");
    });
}
