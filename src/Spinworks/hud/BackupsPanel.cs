using System.Globalization;
using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Hud;

/// <summary>
/// The menu's Backups page: the saved game's copies, newest first, a page at a time. Choosing one asks first, then
/// puts it in place of the game (which is kept as a backup of its own) and starts again from the splash screen, so
/// every manager reads what was restored.
/// </summary>
public sealed class BackupsPanel : Component
{
    public const int RowsPerPage = 5;

    public const string ListNote = "Newest first. Choose one to go back to it.";
    public const string NoneNote = "No backups yet. One is kept at each start (at most one an hour) and before every reset.";
    public const string MemoryNote = "Backups are kept only for a game saved on disk.";

    public Button[] rows = [];
    public Label message = null!;
    public Label pageText = null!;
    public Button newerButton = null!;
    public Button olderButton = null!;

    /// <summary>The small page that asks before a restore.</summary>
    public GameObject confirm = null!;
    public Label question = null!;

    public static readonly Color NoteColor = new(0.7f, 0.74f, 0.8f);
    public static readonly Color ProblemColor = Color.FromHex("#FF8A80");

    private IReadOnlyList<BackupInfo> _backups = [];
    private BackupSummary?[] _held = [];
    private int _page;
    private int _chosen = -1;

    // What a restore put in place; the old scene may still write this frame, so it is put back as the scene goes.
    private IReadOnlyDictionary<string, StoredSetting>? _restored;

    private ISettingsStore Store => gameObject.Engine.Store;

    public bool IsConfirming => confirm.activeSelf;

    public override void OnEnable() => Show();

    public override void OnDestroy()
    {
        if (_restored is { } values) PutBack(Store, values);
    }

    /// <summary>Shows the page with a fresh list from the disk.</summary>
    public void Open()
    {
        _page = 0;
        confirm.SetActive(false);
        gameObject.SetActive(true);
    }

    public void Close()
    {
        confirm.SetActive(false);
        gameObject.SetActive(false);
    }

    public void Newer() => ShowPage(_page - 1);

    public void Older() => ShowPage(_page + 1);

    /// <summary>A row was chosen: one that cannot be read says so; any other is asked about first.</summary>
    public void Choose(int row)
    {
        int index = _page * RowsPerPage + row;
        if (index >= _backups.Count) return;
        if (_held[index] is null)
        {
            Say("That backup cannot be read, so it cannot be restored.", ProblemColor);
            return;
        }
        _chosen = index;
        question.text = $"Restore the game of {BackupLine.When(_backups[index], TimeZoneInfo.Local)}? Your present game is kept as a backup first.";
        gameObject.SetActive(false);
        confirm.SetActive(true);
    }

    public void CancelRestore()
    {
        confirm.SetActive(false);
        gameObject.SetActive(true);
    }

    /// <summary>Restores the chosen backup and starts the game again; a restore that cannot be done says why on the page.</summary>
    public void ConfirmRestore()
    {
        if (_restored != null || _chosen < 0 || _chosen >= _backups.Count) return; // a second press before the restart
        var backup = _backups[_chosen];
        try
        {
            Store.Restore(backup);
        }
        catch (StoreUnavailableException ex)
        {
            CancelRestore();
            Say($"Not restored: {ex.Message}. Nothing was changed.", ProblemColor);
            return;
        }

        // A restore is a start of its own: values out of range are brought back, as at any start.
        StoredValueCheck.Apply(Store, line => Log.Warning(line));
        _restored = Store.Snapshot();
        SceneManager.LoadScene(0);
    }

    private void Show()
    {
        var store = Store;
        _backups = store.ListBackups();
        _held = [.. _backups.Select(BackupSummary.Of)];
        Say(!store.KeepsBackups ? MemoryNote : _backups.Count == 0 ? NoneNote : ListNote, NoteColor);
        ShowPage(_page);
    }

    private void ShowPage(int page)
    {
        int pages = Math.Max(1, (_backups.Count + RowsPerPage - 1) / RowsPerPage);
        _page = Math.Clamp(page, 0, pages - 1);
        for (int row = 0; row < rows.Length; row++)
        {
            int index = _page * RowsPerPage + row;
            bool shown = index < _backups.Count;
            rows[row].gameObject.SetActive(shown);
            if (shown) rows[row].GetComponentInChildren<Label>()!.text = BackupLine.Of(_backups[index], _held[index], TimeZoneInfo.Local);
        }
        newerButton.gameObject.SetActive(pages > 1);
        olderButton.gameObject.SetActive(pages > 1);
        newerButton.interactable = _page > 0;
        olderButton.interactable = _page < pages - 1;
        pageText.text = pages > 1
            ? string.Create(CultureInfo.InvariantCulture, $"{_page * RowsPerPage + 1}–{Math.Min(_backups.Count, (_page + 1) * RowsPerPage)} of {_backups.Count}")
            : "";
    }

    private void Say(string text, Color color)
    {
        message.text = text;
        message.color = color;
    }

    // Every value as the restore left it: later writes undone, keys written since removed.
    private static void PutBack(ISettingsStore store, IReadOnlyDictionary<string, StoredSetting> values)
    {
        foreach (var key in store.Snapshot().Keys)
            if (!values.ContainsKey(key)) store.DeleteKey(key);
        foreach (var (key, setting) in values)
        {
            if (setting.Type == SettingType.Int) store.SetInt(key, (int)setting.Value);
            else store.SetFloat(key, (float)setting.Value);
        }
    }
}
