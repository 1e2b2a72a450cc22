namespace Kestmoor.Servers;

// How the world keeps its saves: what it does while the disk refuses them, the checkpoints and the rolling copies as play
// goes, and the roles whose records cannot be read.
public sealed partial class World
{
    private const int SecondsBetweenCheckpoints = 120, SecondsBetweenCopies = 3600, SecondsBetweenFailureNotices = 600;

    private readonly List<SaveNotice> notices = [];
    private readonly Dictionary<long, (string Path, string When)?> damagedRoles = [];
    private long lastCheckpoint, lastCopy;
    private long? lastFailureTold;
    private bool checkpointDue, failureTold;

    /// <summary>What the servers did about their saves as they started.</summary>
    public IReadOnlyList<SaveNotice> Notices => notices;

    /// <summary>The refusal of the disk that is going on, or null while the saves are written.</summary>
    public UnwritableSavesException? WriteFailure { get; private set; }

    /// <summary>The bulletin, with what the servers did about their saves at its head.</summary>
    internal string Bulletin => string.Concat(notices.Select(notice => notice.ToPlayer + "\n\n")) + Options.Bulletin;

    /// <summary>Makes the copy of the saves that each start makes.</summary>
    /// <exception cref="UnwritableSavesException"/>
    internal void CopyAtStart()
    {
        if (WriteFailure is { } failure)
            throw failure;
        lastCopy = lastCheckpoint = Now;
        CopySaves();
    }

    /// <summary>
    /// Tells the player whose role cannot be read that it is damaged, and offers the newest copy that holds it whole. The
    /// next login of the role takes the offer.
    /// </summary>
    internal Refusal Damaged(DamagedDocumentException damaged)
    {
        var owner = damaged.Owner;
        var name = database.Query("SELECT name FROM roles WHERE uid = ?1", row => row.GetString(0), owner).SingleOrDefault();
        if (name is null)
        {
            LogError($"The saves cannot be read: {damaged.Message}");
            return new Refusal("本机存档的公共部分已损坏，读不出来", ErrorLevel.Alert);
        }

        if (!damagedRoles.TryGetValue(owner, out var copy))
        {
            damagedRoles[owner] = copy = saveFolder.NewestCopy(path => Database.HoldsWhole(path, owner, damaged.Kind));
            LogError($"The role {owner} ({name}) cannot be read: {damaged.Message}. "
                + (copy is { } offered ? $"The copy of {offered.When} holds it whole, and is offered." : "No copy holds it whole."));
        }

        return copy is { } found
            ? new Refusal($"角色“{name}”的存档已损坏，读不出来。本机有它 {found.When} 的备份：重试即可恢复到那时，损坏的存档另行保留", ErrorLevel.Alert)
            : new Refusal($"角色“{name}”的存档已损坏，读不出来，本机也没有它完好的备份", ErrorLevel.Alert);
    }

    /// <summary>
    /// Puts the role's documents back as the copy that was offered for it holds them, if one was. The damaged ones are kept
    /// in the save file.
    /// </summary>
    /// <returns>When the copy was made, or null if none was offered.</returns>
    internal string? RestoreIfOffered(Player player)
    {
        if (!damagedRoles.TryGetValue(player.Uid, out var copy) || copy is not { } offered)
            return null;

        var documents = Database.DocumentsIn(offered.Path, player.Uid);
        database.Execute("INSERT INTO damaged_documents SELECT owner, kind, json, ?2 FROM documents WHERE owner = ?1", player.Uid, Now);
        database.Execute("DELETE FROM documents WHERE owner = ?1", player.Uid);
        foreach (var (kind, json) in documents)
            database.Execute("INSERT INTO documents VALUES (?1, ?2, ?3)", player.Uid, kind, json);
        Documents.Forget(player.Uid);
        damagedRoles.Remove(player.Uid);
        Options.Log($"The role {player.Uid} is restored from the copy of {offered.When}; what was damaged is kept in the saves.");
        return offered.When;
    }

    /// <summary>Commits what is pending. While the disk refuses it, the world goes back to what was last saved.</summary>
    private void Commit()
    {
        try
        {
            if (Documents.Commit())
                Written();
        }
        catch (UnwritableSavesException failure)
        {
            Documents.RollBack();
            Refused(failure);
        }
    }

    /// <summary>Checkpoints after a level gained and every few minutes, and copies the saves every hour.</summary>
    private void KeepSaves(long now)
    {
        if (WriteFailure is not null)
            return;
        try
        {
            if (checkpointDue || Math.Abs(now - lastCheckpoint) >= SecondsBetweenCheckpoints)
            {
                (lastCheckpoint, checkpointDue) = (now, false);
                database.Checkpoint();
            }

            if (Math.Abs(now - lastCopy) >= SecondsBetweenCopies)
            {
                lastCopy = now;
                CopySaves();
            }
        }
        catch (UnwritableSavesException failure)
        {
            Refused(failure);
        }
    }

    private void CopySaves() => saveFolder.Copy(database, pruneOld: damagedRoles.Count == 0 && database.DocumentsAreWhole());

    /// <summary>
    /// Tells of a refusal once, however long it goes on. A disk that is nearly full takes small writes and refuses large ones,
    /// so a refusal that comes back soon after the last one told is not told again.
    /// </summary>
    private void Refused(UnwritableSavesException failure)
    {
        var ongoing = WriteFailure is not null;
        WriteFailure = failure;
        if (ongoing || lastFailureTold is { } told && Math.Abs(Now - told) < SecondsBetweenFailureNotices)
            return;
        (lastFailureTold, failureTold) = (Now, true);
        LogError($"{failure.Message} The servers go on from what was last saved, and try again.");
        var text = failure.DiskFull ? "磁盘已满，游戏进度暂时无法保存，请腾出一些空间" : "存档无法写入，游戏进度暂时无法保存";
        foreach (var player in Players.Online)
            player.Alert(text, ErrorLevel.Toast);
    }

    private void Written()
    {
        if (WriteFailure is null)
            return;
        WriteFailure = null;
        if (failureTold)
            Options.Log("The saves are written again.");
        failureTold = false;
    }

    private void LogError(string line) => (Options.LogError ?? Options.Log)(line);
}
