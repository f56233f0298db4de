// Smooths the steps along the edges of a finished picture: where the brightness around a pixel differs enough, it is blurred
// along the edge and not across it. One pass over the window costs far less than drawing every pixel several times.
#ifdef VERTEX
out vec2 at;

void main() {
  // One triangle with corners at (0, 0), (2, 0) and (0, 2) covers the whole square.
  at = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
  gl_Position = vec4(at * 2.0 - 1.0, 0.0, 1.0);
}
#else
in vec2 at;
uniform sampler2D picture;
uniform vec2 texel;
out vec4 result;

float brightness(vec3 color) {
  return dot(color, vec3(0.3, 0.59, 0.11));
}

vec3 near(vec2 offset) {
  return texture(picture, at + offset * texel).rgb;
}

void main() {
  vec3 middle = near(vec2(0.0));

  // Each corner is looked up between four pixels, so four look-ups see the whole square of nine.
  float m = brightness(middle);
  float nw = brightness(near(vec2(-0.5, 0.5))), ne = brightness(near(vec2(0.5, 0.5)));
  float sw = brightness(near(vec2(-0.5, -0.5))), se = brightness(near(vec2(0.5, -0.5)));
  float least = min(m, min(min(nw, ne), min(sw, se)));
  float most = max(m, max(max(nw, ne), max(sw, se)));
  if (most - least < max(0.04, most * 0.12)) {
    result = vec4(middle, 1.0);
    return;
  }

  // The brightness climbs fastest across the edge; a quarter turn of that runs along it. Steep edges reach further.
  vec2 across = vec2((ne + se) - (nw + sw), (nw + ne) - (sw + se));
  vec2 along = vec2(-across.y, across.x);
  along /= min(abs(along.x), abs(along.y)) + max((nw + ne + sw + se) * 0.03, 0.008);
  along = clamp(along, -4.0, 4.0);

  vec3 inner = 0.5 * (near(along * -0.17) + near(along * 0.17));
  vec3 outer = 0.5 * inner + 0.25 * (near(along * -0.5) + near(along * 0.5));

  // Reaching too far takes in what lies beyond the edge, which shows as a colour that the square did not have.
  float reached = brightness(outer);
  result = vec4(reached < least || reached > most ? inner : outer, 1.0);
}
#endif
