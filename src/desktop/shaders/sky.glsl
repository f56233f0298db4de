// The dome of the sky: its colours are in its vertices, and it lies behind everything.
#ifdef VERTEX
layout(location = 0) in vec4 positionAndSway;
layout(location = 2) in vec4 color;
uniform mat4 toScreen;
out vec3 tint;

void main() {
  tint = color.rgb;
  gl_Position = toScreen * vec4(positionAndSway.xyz, 1.0);
}
#else
in vec3 tint;
out vec4 result;

void main() {
  result = vec4(tint, 1.0);
}
#endif
