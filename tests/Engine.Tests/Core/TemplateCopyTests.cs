/*
 * Checks what EngineObject.Instantiate makes of a tree of objects: which references are redirected
 * to the copies, which are kept, and when the copies wake. Holder has a field for each kind of
 * value to be copied, among them object and component references, a list and an array. Spawner
 * starts a second copy from within the first, so the two sets of redirected references must not
 * mix.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Tests.Core;

public class TemplateCopyTests
{
    private sealed class Holder : Component
    {
        public GameObject? Inside;
        public Holder? Sibling;
        public GameObject? Outside;
        public List<GameObject> Items = new();
        public GameObject[] Array = [];
        public int Number;
        public bool Awoken;

        protected internal override void Awake() => Awoken = true;
    }

    /// <summary>Copies another template while its own copy is being made, as a copied spawner does.</summary>
    private sealed class Spawner : Component
    {
        public GameObject? Template;
        public GameObject? Part;
        public GameObject? Spawned;

        /// <summary>
        /// Runs on the copy before Instantiate returns, when Template has already been copied over.
        /// A null Template spawns nothing.
        /// </summary>
        protected internal override void OnCloned(Component source) => Spawned = Template is null ? null : Instantiate(Template);
    }

    [Fact]
    public void References_inside_the_tree_point_to_the_copies_and_outside_references_stay()
    {
        _ = new HeadlessGame();
        var outside = new GameObject("outside");
        var template = new GameObject("template");
        var child = new GameObject("child");
        child.transform.SetParent(template.transform);
        child.transform.localPosition = new Vector3(1, 2, 0);
        var holder = template.AddComponent<Holder>();
        var childHolder = child.AddComponent<Holder>();
        holder.Inside = child;
        holder.Sibling = childHolder;
        holder.Outside = outside;
        holder.Items.Add(child);
        holder.Items.Add(outside);
        holder.Array = [child];
        holder.Number = 7;

        // The position applies to the copied root alone. The child keeps its local (1, 2, 0),
        // which puts it at (6, 2, 0) in the world.
        var copy = EngineObject.Instantiate(template, new Vector3(5, 0, 0));
        var copyHolder = copy.GetComponent<Holder>()!;
        var copyChild = copy.transform.GetChild(0).gameObject;

        Assert.NotSame(template, copy);
        Assert.Same(copyChild, copyHolder.Inside);
        Assert.Same(copyChild.GetComponent<Holder>(), copyHolder.Sibling);
        Assert.Same(outside, copyHolder.Outside);
        // The copy needs a list of its own: with a shared one, redirecting its entries would
        // change the template's list too.
        Assert.NotSame(holder.Items, copyHolder.Items);
        Assert.Equal(new[] { copyChild, outside }, copyHolder.Items);
        Assert.Same(copyChild, copyHolder.Array[0]);
        // The template's array still names its own child, so redirecting did not write into the
        // source.
        Assert.Same(child, holder.Array[0]);
        Assert.Equal(7, copyHolder.Number);
        Assert.True(copyHolder.Awoken);
        Assert.Equal(new Vector3(6, 2, 0), copyChild.transform.position);
        Assert.Equal(2, template.transform.childCount + copy.transform.childCount);
    }

    [Fact]
    public void Inactive_templates_copy_inactive()
    {
        _ = new HeadlessGame();
        var template = new GameObject("t");
        // Switched off before the component is added, so the template's Holder never wakes and
        // there is no true flag to copy.
        template.SetActive(false);
        template.AddComponent<Holder>();
        var copy = EngineObject.Instantiate(template);
        Assert.False(copy.activeSelf);
        Assert.False(copy.GetComponent<Holder>()!.Awoken);
        // Switching the copy on wakes its component at once, with no frame in between.
        copy.SetActive(true);
        Assert.True(copy.GetComponent<Holder>()!.Awoken);
    }

    [Fact]
    public void A_copy_made_while_another_is_being_made_leaves_the_references_of_both_right()
    {
        _ = new HeadlessGame();
        // Builds a root with one child and hands out both, so a test can point fields at the inner
        // object.
        GameObject Tree(string name, out GameObject part)
        {
            var root = new GameObject(name);
            part = new GameObject($"{name} part");
            part.transform.SetParent(root.transform);
            return root;
        }
        var inner = Tree("inner", out var innerPart);
        var innerHolder = inner.AddComponent<Holder>();
        innerHolder.Inside = innerPart;
        innerHolder.Items.Add(innerPart);
        var outer = Tree("outer", out var outerPart);
        var spawner = outer.AddComponent<Spawner>();
        // Template points outside the outer tree and must stay as it is in the copy; Part points
        // inside and must be redirected. Copying the inner tree in between must not disturb that.
        spawner.Template = inner;
        spawner.Part = outerPart;

        var copy = EngineObject.Instantiate(outer).GetComponent<Spawner>()!;
        // The spawner's own template copies nothing more; only the first copy spawned.
        spawner.Template = null;
        // A second copy of the same tree must refer to its own part, not to the one made for the
        // first copy.
        var again = EngineObject.Instantiate(outer).GetComponent<Spawner>()!;

        Assert.Same(copy.transform.GetChild(0).gameObject, copy.Part);
        var spawned = copy.Spawned!.GetComponent<Holder>()!;
        Assert.Same(copy.Spawned.transform.GetChild(0).gameObject, spawned.Inside);
        // The field and the list entry named the same part in the template, so both must name the
        // same copied part.
        Assert.Equal([spawned.Inside!], spawned.Items);
        Assert.Same(again.transform.GetChild(0).gameObject, again.Part);
        Assert.Null(again.Spawned);
    }
}
