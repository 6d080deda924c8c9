using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

/// <summary>Tag lookups answer what a walk over every object in its order answers (the first active holder, else
/// the first holder; every active holder), however the tags were given, changed and the holders destroyed.</summary>
public class TagLookupTests
{
    [Fact]
    public void Lookups_match_a_walk_of_every_object_in_random_worlds()
    {
        var random = new Random(17);
        string[] tags = ["Player", "Home", "Port"];
        for (var round = 0; round < 200; round++)
        {
            using var world = new TestWorld();
            var objects = new List<GameObject>();
            for (var i = 0; i < random.Next(1, 30); i++)
            {
                var go = new GameObject($"o{i}");
                if (objects.Count > 0 && random.Next(3) > 0)
                    go.transform.SetParent(objects[random.Next(objects.Count)].transform);
                if (random.Next(2) == 0) go.tag = tags[random.Next(tags.Length)];
                objects.Add(go);
            }
            foreach (var go in objects)
            {
                switch (random.Next(6))
                {
                    case 0: go.SetActive(false); break;
                    case 1: go.tag = tags[random.Next(tags.Length)]; break;
                    case 2: go.tag = "Untagged"; break;
                    case 3 when random.Next(3) == 0: GameObject.DestroyImmediate(go); break;
                }
            }
            foreach (var tag in tags.Append("Untagged"))
            {
                var holders = Walk(objects).Where(go => go.tag == tag).ToList();
                var expected = holders.FirstOrDefault(go => go.activeInHierarchy) ?? holders.FirstOrDefault();
                Assert.Same(expected, GameObject.FindWithTag(tag));
                Assert.Equal(holders.Where(go => go.activeInHierarchy), GameObject.FindGameObjectsWithTag(tag));
            }
        }
    }

    // Every live object, depth first in sibling order from the roots in their order.
    private static IEnumerable<GameObject> Walk(List<GameObject> objects)
    {
        IEnumerable<GameObject> Below(GameObject go) =>
            new[] { go }.Concat(Enumerable.Range(0, go.transform.childCount).SelectMany(i => Below(go.transform.GetChild(i).gameObject)));
        return objects.Where(go => !go.IsDestroyed && go.transform.parent is null)
            .OrderBy(go => go.transform.GetSiblingIndex()).SelectMany(Below).Where(go => !go.IsDestroyed);
    }
}
