/*
 * Builds the request table at start-up and ties connections to players. The constructor routes
 * login and role creation itself, then finds the features' handlers by reflection and wraps each
 * in RouteToFeature. A connection must log in first, which records its admission; an existing role
 * then enters through Admit, while a new one first goes through CreateRole. Forget undoes both
 * ties.
 */
using System.Reflection;

namespace Kestmoor.Servers;

/// <summary>Lets players in, and hands their requests to the features.</summary>
internal sealed class LogicServer : Server
{
    /// <summary>
    /// Holds who each connection proved to be, from login until Forget, so that CreateRole can
    /// trust it rather than the request.
    /// </summary>
    private readonly Dictionary<Connection, Tokens.Admission> admitted = [];
    private readonly Tokens tokens;

    public LogicServer(World world, Tokens tokens) : base(world, Listeners.Open(world, "logic", world.Options.LogicPort))
    {
        this.tokens = tokens;
        Route<ReqLogin>(LogIn);
        Route<ReqCreateNewRole>(CreateRole);

        var route = typeof(LogicServer).GetMethod(nameof(RouteToFeature), BindingFlags.NonPublic | BindingFlags.Instance)!;
        foreach (var feature in world.Features)
        {
            // GetMethods returns public methods only, static ones included, so a handler that is
            // not public would get no route.
            foreach (var handler in feature.GetType().GetMethods().Where(method => method.IsDefined(typeof(HandlerAttribute))))
            {
                // The last parameter's type selects the request. Without DoNotWrapExceptions, a
                // mismatch found in RouteToFeature would surface as a TargetInvocationException.
                route.MakeGenericMethod(handler.GetParameters()[^1].ParameterType)
                    .Invoke(this, BindingFlags.DoNotWrapExceptions, null, [feature, handler], null);
            }
        }
    }

    private protected override void Forget(Connection connection)
    {
        admitted.Remove(connection);
        if (World.Players.On(connection) is { } player)
            World.Players.LogOut(player);
    }

    private void RouteToFeature<TRequest>(Feature feature, MethodInfo method) where TRequest : class, ISerializable, new()
    {
        // Request and reply must share a message id; a wrong pair stops the server from starting.
        if (MessageIds.Of(method.ReturnType) != MessageIds.Of(typeof(TRequest)))
            throw new InvalidOperationException($"{method.ReturnType.Name} is not the reply to {typeof(TRequest).Name}.");

        var handler = method.CreateDelegate<Func<Player, TRequest, ISerializable>>(method.IsStatic ? null : feature);
        Route<TRequest>((connection, request) =>
        {
            var player = World.Players.On(connection) ?? throw new Refusal("请先登录");
            var reply = handler(player, request);
            // Pages redraw on the reply, so all that follows from the request must reach them first.
            World.Involve(player);
            World.Settle();
            return reply;
        });
    }

    private ResLogin LogIn(Connection connection, ReqLogin request)
    {
        var admission = tokens.Redeem(request.Token);
        // A connection that logs in again first lets go of its earlier role.
        Forget(connection);
        admitted[connection] = admission;
        if (World.Players.Find(admission.Account, admission.Realm) is not { } player)
            return new() { IsNewHuman = true };

        var restored = World.RestoreIfOffered(player);
        var reply = new ResLogin { Info = Admit(player, connection) };
        // Alerted only after Admit, because pushes go nowhere until the player is tied to the
        // connection.
        if (restored is not null)
            player.Alert($"角色已恢复到 {restored} 的备份", ErrorLevel.Toast);
        return reply;
    }

    private ResCreateNewRole CreateRole(Connection connection, ReqCreateNewRole request)
    {
        Refusal.Unless(admitted.TryGetValue(connection, out var admission), "请先登录");
        var player = World.Players.Create(admission.Account, admission.Realm, request.Name, request.Job);
        return new() { Succeed = true, Info = Admit(player, connection) };
    }

    private AccountInfo Admit(Player player, Connection connection)
    {
        if (player.IsOnline)
        {
            // The alert must precede LogOut, while the old connection is still attached.
            player.Alert("你的账号已在别处登录", ErrorLevel.Quit);
            World.Players.LogOut(player);
        }

        // Listeners run and their effects settle before LogIn, so the returned record already
        // contains them.
        player.Raise(new LoggingIn());
        World.Involve(player);
        World.Settle();
        World.Players.LogIn(player, connection);
        player.Info.ServerTime = World.Now;
        return player.Info;
    }
}
