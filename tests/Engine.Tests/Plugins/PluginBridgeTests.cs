using BubbleGrove.Engine.Plugins;
using BubbleGrove.Engine.Tests.Storage;

namespace BubbleGrove.Engine.Tests.Plugins;

[Collection(EngineGlobalsCollection.Name)]
public sealed class PluginBridgeTests : IDisposable
{
    private const string StoreClass = "com.example.store.KeyStore";
    private const string ToolsClass = "com.example.tools.Tools";

    private readonly PluginMethodTable _activity = new("com.example.HostActivity");
    private readonly PluginMethodTable _sharedStore;

    public PluginBridgeTests()
    {
        PluginRegistry.Clear();
        PluginRegistry.SetHostActivity(_activity);
        _sharedStore = NewKeyStore();
        PluginRegistry.Register(new PluginClassBinding(StoreClass)
            .WithConstructor(_ => NewKeyStore())
            .WithStatic("getInstance", _ => _sharedStore)
            .WithStaticField("VERSION", () => "2.1"));
        PluginRegistry.Register(new PluginClassBinding(ToolsClass)
            .WithStatic("isHost", arguments => ReferenceEquals(arguments[0], _activity))
            .WithStatic("countArguments", arguments => arguments.Length)
            .WithStatic("fail", _ => throw new InvalidOperationException("broken tool")));
    }

    public void Dispose() => PluginRegistry.Clear();

    [Fact]
    public void A_created_object_keeps_its_state_and_answers_typed_results()
    {
        var store = new PluginObject(StoreClass);

        store.Call("Set", "token", "{\"passList\":[]}");

        Assert.Equal("{\"passList\":[]}", store.Call<string>("Get", "token"));
        Assert.Equal(1, store.Call<int>("Count"));
        Assert.False(store.Call<bool>("IsEmpty"));
        Assert.True(new PluginObject(StoreClass).Call<bool>("IsEmpty"));
    }

    [Fact]
    public void A_static_call_can_return_a_plug_in_object_to_call_further()
    {
        var shared = new PluginClass(StoreClass).CallStatic<PluginObject>("getInstance");
        Assert.NotNull(shared);
        shared.Call("Set", "k", "v");

        var again = new PluginClass(StoreClass).CallStatic<PluginObject>("getInstance");

        Assert.Equal("v", again!.Call<string>("Get", "k"));
        Assert.Equal(StoreClass, again.ClassName);
    }

    [Fact]
    public void The_host_activity_reaches_the_implementation_as_itself()
    {
        var tools = new PluginClass(ToolsClass);

        Assert.True(tools.CallStatic<bool>("isHost", PluginRegistry.HostActivity, "com.example.game"));
        Assert.False(tools.CallStatic<bool>("isHost", "not the activity"));
    }

    [Fact]
    public void A_static_field_is_read_by_name()
    {
        Assert.Equal("2.1", new PluginClass(StoreClass).GetStatic<string>("VERSION"));
    }

    [Fact]
    public void A_lone_null_argument_is_passed_as_one_argument()
    {
        Assert.Equal(1, new PluginClass(ToolsClass).CallStatic<int>("countArguments", null));
    }

    public static TheoryData<string> FailingCalls => new(Failures.Keys);

    [Theory]
    [MemberData(nameof(FailingCalls))]
    public void A_failing_call_is_logged_and_gives_the_default(string failure)
    {
        using var log = new LogCapture();

        object? result = Failures[failure]();

        Assert.True(result is null or 0 or false, $"got {result}");
        Assert.NotEmpty(log.Errors);
    }

    private static readonly Dictionary<string, Func<object?>> Failures = new()
    {
        ["static call on an unknown class"] = () => new PluginClass("com.nowhere.Missing").CallStatic<int>("getInstance"),
        ["object of an unknown class"] = () => new PluginObject("com.nowhere.Missing").Call<string>("Get", "k"),
        ["object of a class without constructor"] = () => new PluginObject(ToolsClass).Call<bool>("IsEmpty"),
        ["unknown static method"] = () => new PluginClass(StoreClass).CallStatic<bool>("isAvilible"),
        ["unknown instance method"] = () => new PluginObject(StoreClass).Call<int>("Size"),
        ["unknown static field"] = () => new PluginClass(StoreClass).GetStatic<string>("NAME"),
        ["throwing implementation"] = () => new PluginClass(ToolsClass).CallStatic<string>("fail"),
        ["missing argument"] = () => new PluginObject(StoreClass).Call<string>("Get"),
        ["result of another type"] = () => new PluginObject(StoreClass).Call<int>("Get", "k"),
        ["object result of another type"] = () => new PluginClass(StoreClass).CallStatic<PluginObject>("VERSION"),
        ["no host activity"] = () =>
        {
            PluginRegistry.Clear();
            return PluginRegistry.HostActivity.Call<string>("getPackageName");
        },
    };

    private static PluginMethodTable NewKeyStore()
    {
        var values = new Dictionary<string, string>();
        return new PluginMethodTable(StoreClass)
            .On("Set", arguments => values[(string)arguments[0]!] = (string)arguments[1]!)
            .On("Get", arguments => values.GetValueOrDefault((string)arguments[0]!, ""))
            .On("Count", _ => values.Count)
            .On("IsEmpty", _ => values.Count == 0);
    }
}
