/*
 * Compares ComponentTypeInfo with the answers reflection gives for each concrete component in two
 * assemblies. Overrides works out the expected hook flags and Operations the expected method
 * names, both by walking from a type up to Component. Base and Derived supply the awkward cases,
 * an inherited hook, a private method and an overridden one, and a second test calls through the
 * table to see which body runs.
 */
using System.Reflection;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Tests.Scenes;

/// <summary>
/// The table written at build time replaces a reflection scan; it must say what that scan would have said,
/// for the engine's own components and for the classes of an assembly built against it.
/// </summary>
public sealed class ComponentTableTests
{
    internal abstract class Base : Component
    {
        public List<string> Journal { get; } = [];

        protected internal override void OnFrame() => Journal.Add("frame");

        protected virtual void Pong() => Journal.Add("base pong");

#pragma warning disable IDE0051 // reached only by name, through the generated table
        /// <summary>
        /// Private to the base, so the table has to reach it for Derived through an inherited
        /// entry.
        /// </summary>
        private void Ping() => Journal.Add("base ping");
#pragma warning restore IDE0051
    }

    internal sealed class Derived : Base
    {
        protected override void Pong() => Journal.Add("derived pong");

        protected internal override void OnTriggerEnter(SceneObject other) => Journal.Add("trigger");
    }

    /// <summary>
    /// DeclaredOnly suits the walks below, which visit each base class in turn; a single call on
    /// the derived type would leave out its bases' private methods.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static TheoryData<string> Assemblies => [typeof(Component).Assembly.GetName().Name!, typeof(ComponentTableTests).Assembly.GetName().Name!];

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Every_component_class_has_the_hooks_and_operations_a_reflection_scan_finds(string assembly)
    {
        // Looks the assembly up by name among those loaded; Single throws if there is none or more
        // than one.
        var types = AppDomain.CurrentDomain.GetAssemblies().Single(a => a.GetName().Name == assembly).GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract).ToList();
        // Without this an empty list would skip the loop and pass.
        Assert.NotEmpty(types);
        foreach (var type in types)
        {
            var info = ComponentTypeInfo.Of(type);
            var expected = (Frame: Overrides(type, "OnFrame"), Physics: Overrides(type, "OnPhysicsStep"),
                Begin: Overrides(type, "OnContactBegin"), Stay: Overrides(type, "OnContactStay"),
                Trigger: Overrides(type, "OnTriggerEnter"));
            // Tuples compare by position, so both sides must list the hooks in the same order.
            Assert.Equal(expected, (info.HasFrame, info.HasPhysicsStep, info.HasContactBegin, info.HasContactStay, info.HasTriggerEnter));
            foreach (var name in Operations(type))
            {
                Assert.True(info.FindOperation(name) is not null, $"{type.Name}.{name} is missing");
            }
        }
    }

    [Fact]
    public void A_subclass_inherits_hooks_and_private_operations_and_its_overrides_win()
    {
        var host = new HeadlessHost(TestLook.Presentation);
        // The host is never stepped, so OnFrame adds nothing to the journal and the two calls
        // below stand alone in it.
        var derived = host.Scene.CreateObject("d").AddComponent<Derived>();
        var info = ComponentTypeInfo.Of(typeof(Derived));
        Assert.True(info.HasFrame && info.HasTriggerEnter);
        Assert.False(info.HasPhysicsStep || info.HasContactBegin || info.HasContactStay);

        info.FindOperation("Ping")!(derived);
        info.FindOperation("Pong")!(derived);
        Assert.Equal(["base ping", "derived pong"], derived.Journal);
        Assert.Null(info.FindOperation("Nothing"));
        // A hook that takes a parameter is no operation: operations are void methods without
        // parameters.
        Assert.Null(info.FindOperation("OnTriggerEnter"));
    }

    /// <summary>
    /// Tells whether the type or a base below Component overrides the hook. GetBaseDefinition finds
    /// where the virtual method was first declared, so a method that merely shares the name does
    /// not count. For Derived and OnFrame, Derived declares none, but Base does and its definition
    /// leads to Component, so the result is true.
    /// </summary>
    private static bool Overrides(Type type, string hook)
    {
        for (var t = type; t != typeof(Component); t = t.BaseType!)
        {
            if (t.GetMethods(Declared).Any(m => m.Name == hook && m.GetBaseDefinition().DeclaringType == typeof(Component)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Yields the names of callable void methods without parameters, from the type up to just below
    /// Component. An overridden name such as Pong comes up once per declaring class, which does no
    /// harm as names are only looked up. Parameterless hooks such as OnFrame are included, while
    /// the special-name test drops property accessors.
    /// </summary>
    private static IEnumerable<string> Operations(Type type)
    {
        for (var t = type; t != typeof(Component); t = t.BaseType!)
        {
            foreach (var m in t.GetMethods(Declared))
            {
                // Compiler-made methods (lambdas, local functions) and explicit interface members cannot be named.
                if (m.ReturnType == typeof(void) && m.GetParameters().Length == 0 && !m.IsGenericMethodDefinition
                    && !m.IsSpecialName && !m.IsAbstract && !m.Name.Contains('<', StringComparison.Ordinal)
                    && !m.Name.Contains('.', StringComparison.Ordinal))
                {
                    yield return m.Name;
                }
            }
        }
    }
}
