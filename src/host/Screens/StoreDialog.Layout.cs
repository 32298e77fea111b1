/*
 * Lays out the purchase question for one product; both buttons and Escape end in Close, so the
 * first of them decides the answer.
 */
namespace Morva.Host;

public sealed partial class StoreDialog
{
    private const int kItemsPerRow = 4;

    private static StoreDialog Create(StoreProduct product)
    {
        var dialog = new StoreDialog();
        var body = dialog.BuildDialog("Host_StoreTitle");
        body.Hero("host/basket", 280);

        var receipt = body.Well();
        if (product.Entry.TitleTerm.Length > 0)
        {
            receipt.Heading(product.Entry.TitleTerm);
        }

        // Six payouts make a row of four and a row of two; no payouts make no row.
        foreach (var row in product.Entry.Payouts.Chunk(kItemsPerRow))
        {
            receipt.Rewards(row, 140);
        }

        // The price is a finished text, not a term like the headings.
        receipt.Text(Words.Plain(product.PriceText), TextStyles.Gold(84)).Named("Price");
        body.Paragraph("Host_StoreNotice", TextStyles.Body.Sized(40));

        var buttons = body.Row();
        buttons.Button("Cancel", Tone.Blue, 330).Named("StoreCancelButton").Clicked += dialog.Dismiss;
        buttons.Button("Buy", Tone.Go, 330).Named("StoreBuyButton").Clicked += dialog.Buy;
        return dialog;
    }
}
