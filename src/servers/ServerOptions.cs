namespace Kestmoor.Servers;

/// <summary>How the local servers run.</summary>
/// <param name="DataDir">The folder of the save file. It is made if it is missing.</param>
public sealed record ServerOptions(string DataDir)
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Eight ASCII characters that the client and the servers share.</summary>
    public string CipherKey { get; init; } = "Rk4pWq7z";

    /// <inheritdoc cref="CipherKey"/>
    public string CipherIv { get; init; } = "pzhc/TLW";

    /// <summary>0 for the port of the last run on this folder or, if that is taken, for any free one.</summary>
    public int LoginPort { get; init; }

    /// <inheritdoc cref="LoginPort"/>
    public int LogicPort { get; init; }

    /// <inheritdoc cref="LoginPort"/>
    public int ChatPort { get; init; }

    /// <summary>
    /// Where the server list sends players for the logic server, when they reach it through something in between; null for
    /// where it listens.
    /// </summary>
    public System.Net.IPEndPoint? LogicEndpointShown { get; init; }

    /// <summary>The code that opens every page to a role. While it is empty there is none.</summary>
    public string GiftCode { get; init; } = "TOUR";

    /// <summary>Makes chance repeat itself from run to run.</summary>
    public int? Seed { get; init; }

    /// <summary>What hashing a password costs.</summary>
    public int PasswordRounds { get; init; } = 600_000;

    /// <summary>The server list, from the top down.</summary>
    public IReadOnlyList<Realm> Realms { get; init; } = [new("1", "长明灯塔"), new("2", "雾隐荒泽")];

    public string Bulletin { get; init; } = """
        欢迎来到荒泽，守灯人。

        你连接的是运行在这台电脑上的本地服务器，账号与角色都只保存在本机。

        角色会自动战斗、拾取与升级。记得常回来换上更好的装备，再去更远的地方看看。
        """.ReplaceLineEndings("\n");

    public Action<string> Log { get; init; } = _ => { };

    /// <summary>Is told what the servers could not do, such as write or read their saves; <see cref="Log"/> if null.</summary>
    public Action<string>? LogError { get; init; }

    /// <summary>Plays a full disk under the saves: while it returns true, every write of them fails as it would then.</summary>
    public Func<bool> FailsWrites { get; init; } = () => false;

    /// <summary>Whether the folder is known to have held saves, so that finding none is told rather than passed over.</summary>
    public bool SavesExpected { get; init; }

    /// <summary>Is told of each exception that shows a defect in the servers, after it has been logged.</summary>
    public Action<Exception> OnFault { get; init; } = _ => { };
}
