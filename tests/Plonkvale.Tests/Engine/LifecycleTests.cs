/*
 * Checks when the engine calls component hooks and when objects count as gone. Journal components
 * record the hooks, frames are stepped by hand, and Strip cuts off the labels so that bare hook
 * names are compared. On an active object outside a batch, created and enabled run inside
 * AddComponent, start waits for the next frame, and destruction waits for the end of the frame, so
 * the tests look at the state between those calls.
 */
using Plonkvale.Platform;

namespace Plonkvale.Tests.Engine;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_order_within_a_frame_and_across_frames()
    {
        var e = TestEngine.Create();
        var j = e.CreateObject("a").AddComponent<Journal>();
        Assert.Equal(["created", "enabled"], Strip(j.Entries));
        e.Frame(0.02f);
        Assert.Equal(["created", "enabled", "start", "physics", "frame"], Strip(j.Entries));
        e.Destroy(j.GameObject);
        // Destroy takes effect later: the object is still alive here and is gone once EndFrame has
        // run.
        Assert.False(j.GameObject.IsDestroyed);
        e.EndFrame();
        Assert.Equal(["disabled", "destroyed"], Strip(j.Entries)[^2..]);
        Assert.True(j.GameObject == null);
    }

    [Fact]
    public void A_batch_creates_everything_before_enabling_anything_and_references_are_in_place()
    {
        var e = TestEngine.Create();
        var log = new List<string>();
        Journal a, b;
        using (e.BeginBatch())
        {
            a = e.CreateObject("a").AddComponent<Journal>();
            b = e.CreateObject("b").AddComponent<Journal>();
            // Created hooks are held back until the using block ends, so the labels and the shared
            // list are in place before the first entry is written.
            a.Label = "a"; b.Label = "b"; a.Entries = log; b.Entries = log;
            Assert.Empty(log);
        }
        Assert.Equal(["a:created", "b:created", "a:enabled", "b:enabled"], log);
    }

    [Fact]
    public void Components_of_an_inactive_object_are_created_when_it_is_first_shown()
    {
        var e = TestEngine.Create();
        var parent = e.CreateObject("panel");
        parent.SetActive(false);
        var child = e.CreateObject("child", parent.Transform);
        var j = child.AddComponent<Journal>();
        e.Frames(3);
        // Three frames call nothing, because the child of an inactive parent is inactive too and
        // has not even had its created hook.
        Assert.Empty(j.Entries);
        parent.SetActive(true);
        e.Frame(0.02f);
        Assert.Equal(["created", "enabled", "start", "physics", "frame"], Strip(j.Entries));
        parent.SetActive(false);
        Assert.Equal("disabled", Strip(j.Entries)[^1]);
        e.Frames(2);
        Assert.Equal("disabled", Strip(j.Entries)[^1]);
    }

    [Fact]
    public void A_disabled_component_gets_no_frame_calls_and_starts_only_once_enabled()
    {
        var e = TestEngine.Create();
        var j = e.CreateObject("a").AddComponent<Journal>();
        // Created and enabled have already run inside AddComponent, so this adds disabled, while
        // start is still owed when the component is enabled again.
        j.Enabled = false;
        e.Frames(2);
        Assert.Equal(["created", "enabled", "disabled"], Strip(j.Entries));
        j.Enabled = true;
        e.Frame(0.02f);
        Assert.Equal(["created", "enabled", "disabled", "enabled", "start", "physics", "frame"], Strip(j.Entries));
    }

    [Fact]
    public void Find_by_name_and_tag_sees_active_live_objects_only()
    {
        var e = TestEngine.Create();
        var bottle = e.CreateObject("bottle");
        bottle.Tag = "Pig";
        var hidden = e.CreateObject("hidden");
        hidden.Tag = "Pig";
        hidden.SetActive(false);
        var shard = e.CreateObject("shard");
        // Differs from the other tag in case alone; each search below finds one object, so tags
        // are matched case-sensitively.
        shard.Tag = "pig";
        Assert.Same(bottle, e.FindWithTag("Pig"));
        Assert.Single(e.FindAllWithTag("Pig"));
        Assert.Single(e.FindAllWithTag("pig"));
        Assert.Null(e.Find("hidden"));
        e.Destroy(bottle);
        e.EndFrame();
        Assert.Empty(e.FindAllWithTag("Pig"));
    }

    [Fact]
    public void A_copy_is_named_after_its_template_and_points_at_its_own_parts()
    {
        var e = TestEngine.Create();
        var template = e.CreateObject("Ruby1");
        var child = e.CreateObject("Spark", template.Transform);
        var holder = template.AddComponent<Holder>();
        holder.Target = child;
        holder.Outside = e.CreateObject("elsewhere");
        holder.Numbers = [1, 2];
        var copy = e.Instantiate(template);
        var copied = copy.GetComponent<Holder>()!;
        Assert.Equal("Ruby1(Clone)", copy.Name);
        Assert.Equal("Spark", copied.Target!.Name);
        Assert.NotSame(child, copied.Target);
        // A reference into the template's own tree is redirected to the matching part of the copy,
        // while one to an object outside it is kept.
        Assert.Same(copy.Transform, copied.Target.Transform.Parent);
        Assert.Same(holder.Outside, copied.Outside);
        // The array is duplicated with equal contents, so changing it in one object leaves the
        // other as it was.
        Assert.NotSame(holder.Numbers, copied.Numbers);
        Assert.Equal(holder.Numbers, copied.Numbers);
    }

    [Fact]
    public void App_pause_reaches_running_components()
    {
        var e = TestEngine.Create();
        var j = e.CreateObject("a").AddComponent<Journal>();
        e.Frame(0.02f);
        e.SetAppPaused(true);
        e.SetAppPaused(true);
        e.SetAppPaused(false);
        Assert.Equal(["paused", "resumed"], Strip(j.Entries)[^2..]);
    }

    [Fact]
    public void A_destroyed_object_compares_as_gone_and_its_children_go_with_it()
    {
        var e = TestEngine.Create();
        var parent = e.CreateObject("p");
        var child = e.CreateObject("c", parent.Transform);
        var keep = child;
        e.Destroy(parent);
        e.EndFrame();
        // The variable still holds a reference, so this relies on GameObject's own equality, which
        // treats a destroyed object as null.
        Assert.True(keep == null);
        Assert.True(GameObject.Gone(keep));
        Assert.Null(e.Find("c"));
        Assert.Empty(e.AllObjects);
    }

    /// <summary>
    /// Keeps the text after the first colon, so "a:frame" gives "frame". Without a colon IndexOf
    /// gives -1 and the whole text is kept.
    /// </summary>
    private static List<string> Strip(List<string> log) => log.Select(l => l[(l.IndexOf(':') + 1)..]).ToList();

    private sealed class Holder : Component
    {
        public GameObject? Target;
        public GameObject? Outside;
        public int[] Numbers = [];
    }
}
