using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tavun.Desktop;

/// <summary>
/// Compiles the game's and the engine's methods on a background thread while the title shows. Without it the level's
/// first frame compiled some four hundred methods on the main thread (80–150 ms on a busy machine).
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static Thread Start()
    {
        var thread = new Thread(() => Run()) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warm-up" };
        thread.Start();
        return thread;
    }

    /// <summary>Methods compiled; the game's assembly goes first, since a level runs mostly its code.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only the just-in-time runtime walks the methods; the native program returns first.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Only the just-in-time runtime walks the methods; the native program returns first.")]
    public static int Run()
    {
        int done = 0;
        if (!RuntimeFeature.IsDynamicCodeCompiled)
        {
            // Compiled ahead of time: nothing is left to compile.
            return 0;
        }

        foreach (var assembly in new[] { typeof(Tavun.Game.TavunGame).Assembly, typeof(Tavun.Engine.Core.Runtime).Assembly })
        {
            foreach (var type in Types(assembly))
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }

                foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
                    {
                        continue;
                    }

                    try
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                        done++;
                    }
                    catch (Exception)
                    {
                        // A method the runtime will not compile ahead is compiled when first called, as before; a
                        // warm-up never stops the game.
                    }
                }
            }
        }

        return done;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only the just-in-time runtime walks the types; the native program never calls this.")]
    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
