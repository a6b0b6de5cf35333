using System.Collections;
using System.Reflection;
using Microsoft.Xna.Framework.Graphics;

namespace Plonkvale.Desktop.Drawing;

/// <summary>
/// MonoGame deletes the GL object of a disposed texture only at the second present after the
/// dispose, and a scene load presents nothing while it makes the new scene's images, so the last
/// scene's textures would still be held (with a software GL driver, in the process's memory)
/// while the new ones are made. <see cref="Now"/> deletes what is waiting at once, on the thread
/// that owns the device, as the present would. It reaches into MonoGame's device (the lists it
/// keeps for this); where they are not found (another MonoGame) it does nothing and the objects
/// go at the present, as before.
/// </summary>
public static class GlDeletes
{
    private const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;
    private static readonly FieldInfo? Lock = typeof(GraphicsDevice).GetField("_disposeActionsLock", Private);
    private static readonly FieldInfo?[] Lists = [typeof(GraphicsDevice).GetField("_disposeThisFrame", Private), typeof(GraphicsDevice).GetField("_disposeNextFrame", Private)];
    private static readonly MethodInfo? Free = Lists[0]?.FieldType.GetGenericArguments().FirstOrDefault()?.GetMethod("Free", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);

    /// <summary>Whether this MonoGame has the lists <see cref="Now"/> works on.</summary>
    public static bool Available => Lock is not null && Free is not null && Lists.All(l => l is not null);

    /// <summary>Deletes now the GL objects disposed since the last presents; how many.</summary>
    public static int Now(GraphicsDevice device)
    {
        if (!Available || Lock!.GetValue(device) is not { } gate) { return 0; }
        var freed = 0;
        lock (gate)
        {
            foreach (var field in Lists)
            {
                if (field!.GetValue(device) is not IList waiting) { continue; }
                foreach (var handle in waiting) { Free!.Invoke(handle, null); freed++; }
                waiting.Clear();
            }
        }
        return freed;
    }
}
