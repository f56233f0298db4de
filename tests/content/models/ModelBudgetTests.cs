/*
 * Keeps the meshes of machines, people, ground and crops under fixed triangle counts, so that a
 * change to a model cannot quietly make it costlier to draw. Each test builds its meshes and
 * passes them to AssertWithin, which also rejects empty meshes and broken vertices.
 */
namespace Furrowfield.Tests.Content.Models;

using Furrowfield.Content.Models.Crops;
using Furrowfield.Content.Models.Machines;
using Furrowfield.Content.Models.People;
using Furrowfield.Tests.Support;

public class ModelBudgetTests
{
    [Fact]
    public void Machines_and_people_stay_within_their_triangle_budgets()
    {
        // The shapes are found by reflection, so a machine added as a property is covered without
        // a change here.
        foreach (var machine in typeof(MachineShapes).GetProperties())
            AssertWithin(2500, machine.Name, ((MachineShape)machine.GetValue(null)!).Assemble());

        using var test = new TestRun();
        foreach (var (index, person) in Characters.Players.Append(Characters.Mechanic).Append(Characters.Shopkeeper).Index())
        {
            var figure = person.Build(new Node("Person")).Node;
            // A person is made of several views, so the budget applies to all of them merged. The
            // figure is destroyed after its turn, or its views would be counted with the next
            // person's.
            var whole = test.Run.Visuals.Views.Aggregate(new MeshBuilder(), (mesh, view) => mesh.Append(view.Model.Mesh));
            AssertWithin(900, $"Person {index}", whole.Build());
            figure.Destroy();
        }
    }

    [Fact]
    public void The_cells_of_a_field_stay_within_their_triangle_budgets_at_every_distance()
    {
        foreach (var ground in Enum.GetValues<Ground>())
            AssertWithin(64, $"{ground}", GroundTiles.Of(ground).Mesh);

        for (var crop = 0; crop < 3; crop++)
        {
            for (var stage = 0; stage < CropModels.Stages; stage++)
            {
                var model = CropModels.Of(crop, stage);
                // The near mesh is put before the distant ones and each is paired with its budget:
                // 620, then 160, then 40.
                foreach (var (mesh, budget) in model.Distant.Select(level => level.Mesh).Prepend(model.Mesh).Zip([620, 160, 40]))
                    AssertWithin(budget, $"Crop {crop} at stage {stage}", mesh);
            }
        }
    }

    private static void AssertWithin(int budget, string name, Mesh mesh)
    {
        Assert.True(mesh.TriangleCount > 0 && mesh.TriangleCount <= budget, $"{name} has {mesh.TriangleCount} triangles of {budget}.");
        // One coordinate that is infinite or not a number makes the length so too, so a single
        // test covers position and normal.
        Assert.DoesNotContain(mesh.Vertices.ToArray(), vertex => !float.IsFinite((vertex.Position + vertex.Normal).Length()));
    }
}
