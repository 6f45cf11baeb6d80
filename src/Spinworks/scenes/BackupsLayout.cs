/*
 * Lays out two hidden windows, the paged list of backups and the restore question, and wires both
 * to a single BackupsPanel. The panel object is created first because button callbacks bind to it,
 * then its fields are filled as the widgets are made. It is attached to the page only at the end,
 * and the caller gets it back to drive both windows.
 */
using Spinworks.Hud;
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>The menu's Backups page and the question a restore asks first; both hidden until asked for.</summary>
public static class BackupsLayout
{
    public const string PageName = "BackupsPanel", ConfirmName = "RestoreConfirm";

    // Rows darker than the menu's buttons, so the green of the money stands out.
    private static readonly Color RowColor = Color.FromHex("#2A3142");
    /// <summary>
    /// The paging line follows the rows, so a changed row count moves it and the page height
    /// together. Five rows, for example, would put it at 112 + 5 * 54 + 4 = 386.
    /// </summary>
    private const float RowTop = 112, RowStep = 54, PagingTop = RowTop + BackupsPanel.RowsPerPage * RowStep + 4;

    public static BackupsPanel Build(Engine engine, Transform root)
    {
        var (page, panel) = TuningWidgets.Menu(engine, PageName, root, "Backups", PagingTop + 124);
        var backups = new BackupsPanel();
        backups.message = TuningWidgets.Text(engine, "Message", panel, "", 0, 58, 15, color: BackupsPanel.NoteColor);
        // Place takes the centre: 58 + 22, half of the height 44, keeps the top edge at 58.
        backups.message.Place(WidgetPlacement.At(0.5f, 0).By(0, 58 + 22).Sized(460, 44)); // room for two lines
        backups.rows = [.. Enumerable.Range(0, BackupsPanel.RowsPerPage).Select(row =>
        {
            // The callback passes the row's position on the page, counted from 0, not a backup's
            // number in the whole list. Each lambda call has its own row, so the buttons don't
            // share one index.
            var button = TuningWidgets.Button(engine, "Backup" + row, panel, "", 0, RowTop + row * RowStep, 460, RowColor, () => backups.Choose(row));
            button.GetComponentInChildren<Label>()!.fontSize = 15;
            return button;
        })];
        backups.newerButton = TuningWidgets.Button(engine, "NewerButton", panel, "Newer", -150, PagingTop, 140, TuningWidgets.Neutral, backups.Newer);
        backups.olderButton = TuningWidgets.Button(engine, "OlderButton", panel, "Older", 150, PagingTop, 140, TuningWidgets.Neutral, backups.Older);
        backups.pageText = TuningWidgets.Text(engine, "PageText", panel, "", 0, PagingTop + 11, 15, 140, color: BackupsPanel.NoteColor);
        // The menu is looked up when the button is pressed, so it need not exist while this page
        // is built.
        TuningWidgets.Button(engine, "BackButton", panel, "Back", 0, PagingTop + 60, 200, TuningWidgets.Primary, () => GameMenu.Instance?.Open());

        var (confirm, box) = TuningWidgets.Menu(engine, ConfirmName, root, "Restore a backup", 220);
        backups.question = TuningWidgets.Text(engine, "Question", box, "", 0, 62, 17);
        backups.question.Place(WidgetPlacement.At(0.5f, 0).By(0, 62 + 30).Sized(440, 60));
        TuningWidgets.Button(engine, "RestoreButton", box, "Restore", -110, 150, 200, TuningWidgets.Danger, backups.ConfirmRestore);
        TuningWidgets.Button(engine, "CancelButton", box, "Cancel", 110, 150, 200, TuningWidgets.Neutral, backups.CancelRestore);
        backups.confirm = confirm;
        confirm.SetActive(false);

        // Attached once its fields are set, so code that runs on attaching finds them filled.
        page.AddComponent(backups);
        page.SetActive(false);
        return backups;
    }
}
