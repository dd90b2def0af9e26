/*
 * Each frame TestOverlaps gathers the active boxes, drops parted pairs from touching, adds new
 * ones, and only then has Notify tell both objects. Only touching carries meaning from one frame
 * to the next; the other lists are buffers refilled on each run.
 */
namespace Quillot.Platform.Engine;

// Contact events between overlap boxes, tested once a frame after the per-frame step (where clips
// and tweens move things). A pair that stays in contact is reported once; it must part before it
// can begin again.
public sealed partial class Engine
{
    private readonly List<OverlapBox> boxes = [];
    private readonly HashSet<(OverlapBox, OverlapBox)> touching = [];
    private readonly List<(OverlapBox, OverlapBox)> parted = [];
    private readonly List<(OverlapBox, OverlapBox)> began = [];

    private void TestOverlaps()
    {
        boxes.Clear();
        for (int i = 0, n = components.Count; i < n; i++)
            if (components[i] is OverlapBox box && box.IsActiveAndEnabled)
                boxes.Add(box);

        parted.Clear();
        // A box hidden or disabled at this test also parts, so showing it again in place begins a
        // new contact.
        foreach (var pair in touching)
            if (!pair.Item1.IsActiveAndEnabled || !pair.Item2.IsActiveAndEnabled
                || !OverlapBox.Overlap(pair.Item1.DesignArea(), pair.Item2.DesignArea()))
                parted.Add(pair);
        foreach (var pair in parted)
            touching.Remove(pair);

        began.Clear();
        for (int i = 0; i < boxes.Count; i++)
        {
            var a = boxes[i].DesignArea();
            for (int j = i + 1; j < boxes.Count; j++)
            {
                // Shared edges do not count: spans 0 to 10 and 10 to 20 fail 10 < 10.
                if (boxes[i].GameObject == boxes[j].GameObject || !OverlapBox.Overlap(a, boxes[j].DesignArea()))
                    continue;
                // Boxes keep the order of components, so a pair has one form and is not added
                // again reversed.
                var pair = (boxes[i], boxes[j]);
                if (touching.Add(pair))
                    began.Add(pair);
            }
        }
        foreach (var (a, b) in began)
        {
            Notify(a.GameObject, b.GameObject);
            Notify(b.GameObject, a.GameObject);
        }
    }

    private static void Notify(GameObject self, GameObject other)
    {
        // Iterates a copy because a handler may add components. One not yet started misses this
        // contact for good.
        foreach (var c in self.Components.ToArray())
            if (c.Started && c.IsActiveAndEnabled)
                Call(c, "OnOverlapBegin", c => c.OnOverlapBegin(other));
    }
}
